namespace Tolvane.Game.Ui.Hud;

/// <summary>The values that an element was last written from, so that its text is only put together again when they change.</summary>
struct Shown<T>
{
    bool known;
    T last;

    /// <summary>Takes the value, and tells whether the element must be written. Always true the first time.</summary>
    public bool ChangesTo(T value)
    {
        if (known && EqualityComparer<T>.Default.Equals(last, value))
            return false;
        (known, last) = (true, value);
        return true;
    }
}
