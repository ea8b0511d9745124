/*
 * Eases an element's visual values from one pose to another. MoveTo compares the wanted pose with
 * the last target, starts a tween for a changed property that has a transition, and sets one
 * without a transition at once. Advance adds time to the running tweens and writes their values
 * into Current, until IsRunning turns false. JumpTo drops the tweens and takes a pose as it is.
 */
using Tolvane.Engine.Graphics;

namespace Tolvane.Engine.Ui;

/// <summary>The properties that a transition can ease.</summary>
enum Eased { Opacity, Scale, Rotate, Translate, Filter, BackgroundColor }

enum Easing { Linear, Ease, EaseOut, EaseOutBack }

/// <summary>The style values that can change without a new layout.</summary>
record struct Pose()
{
    /// <summary>
    /// The initial values here apply to new Pose(), not to default(Pose), which would have an
    /// opacity, scale and brightness of 0.
    /// </summary>
    public float Opacity = 1;
    public float Scale = 1;
    public float Degrees;
    public float Brightness = 1;
    public (Length X, Length Y) Translate;
    public Color BackgroundColor;

    /// <summary>Moves one property to a share of the way between two poses.</summary>
    public void Blend(Eased property, in Pose from, in Pose to, float share)
    {
        switch (property)
        {
            case Eased.Opacity: Opacity = float.Lerp(from.Opacity, to.Opacity, share); break;
            case Eased.Scale: Scale = float.Lerp(from.Scale, to.Scale, share); break;
            case Eased.Rotate: Degrees = float.Lerp(from.Degrees, to.Degrees, share); break;
            case Eased.Filter: Brightness = float.Lerp(from.Brightness, to.Brightness, share); break;
            case Eased.Translate: Translate = (Lerp(from.Translate.X, to.Translate.X), Lerp(from.Translate.Y, to.Translate.Y)); break;
            case Eased.BackgroundColor:
                // A full share takes the colour as it is, because Mix turns any colour with zero
                // alpha into Color.Clear. MoveTo relies on an exact copy: otherwise its target
                // could differ from the same pose at the next call and start the tween again.
                BackgroundColor = share == 1 ? to.BackgroundColor : CssColor.Mix(from.BackgroundColor, to.BackgroundColor, share);
                break;
        }

        Length Lerp(Length a, Length b) => new(float.Lerp(a.Units, b.Units, share), float.Lerp(a.Percentage, b.Percentage, share));
    }
}

readonly record struct Transition(Eased Property, float Seconds, Easing Easing)
{
    const float Overshoot = 1.70158f;

    public static Transition Parse(string value) => Css.Words(value) switch
    {
        [var property, var time] => new(Css.Keyword<Eased>(property), Css.Seconds(time), Easing.Ease),
        [var property, var time, var easing] => new(Css.Keyword<Eased>(property), Css.Seconds(time), Css.Keyword<Easing>(easing)),
        _ => throw Css.Not(value, "'property duration [easing]'"),
    };

    public float ShareAfter(float seconds)
    {
        // Catches a duration of zero before the division below, and makes a finished tween end on
        // exactly 1.
        if (seconds >= Seconds)
            return 1;

        float done = seconds / Seconds, left = 1 - done;
        // Each curve runs from 0 to 1, but EaseOutBack goes past 1 before it settles: halfway
        // through it gives about 1.088, so a scale swells beyond its target first. At the same
        // moment EaseOut gives 0.875 and Ease 0.5.
        return Easing switch
        {
            Easing.Ease => done * done * (3 - 2 * done),
            Easing.EaseOut => 1 - left * left * left,
            Easing.EaseOutBack => 1 - left * left * ((Overshoot + 1) * left - Overshoot),
            _ => done,
        };
    }
}

/// <summary>An element's pose on its way to the one that its style asks for.</summary>
sealed class Motion
{
    readonly List<Tween> tweens = [];
    Pose target = new();

    /// <summary>
    /// A field and not a property, so that Blend changes this struct in place and not a copy.
    /// </summary>
    public Pose Current = new();

    public bool IsRunning => tweens.Count > 0;

    /// <summary>Room for a tween of every property at once, so that an element made ahead moves for the first time without garbage.</summary>
    public void MakeRoom() => tweens.EnsureCapacity(Eased.BackgroundColor - Eased.Opacity + 1);

    public void MoveTo(in Pose pose, ReadOnlySpan<Transition> transitions)
    {
        // Relies on Opacity being the first member of Eased and BackgroundColor the last, as does
        // MakeRoom; a member outside that range would not be eased.
        for (var property = Eased.Opacity; property <= Eased.BackgroundColor; property++)
        {
            var before = target;
            // Blending from the pose to itself with a share of 1 copies just this property. If the
            // target stays equal, a running tween is left to finish undisturbed.
            target.Blend(property, pose, pose, 1);
            if (before == target)
                continue;

            Stop(property);
            foreach (var transition in transitions)
            {
                // Starts from the current pose, not the old target, so a change halfway through a
                // tween continues without a jump.
                if (transition.Property == property)
                    tweens.Add(new(transition, Current, 0));
            }
            // Stop has removed the older tweens of this property, so the last one can belong to it
            // only if the loop above has just added it.
            if (tweens.Count == 0 || tweens[^1].Transition.Property != property)
                Current.Blend(property, pose, pose, 1);
        }
    }

    public void JumpTo(in Pose pose)
    {
        tweens.Clear();
        // The target moves too, so that a later MoveTo to the same pose finds nothing to change.
        Current = target = pose;
    }

    public void Advance(float seconds)
    {
        // Runs backwards because finished tweens are removed on the way. The blend comes before
        // the removal, so the last step lands on the target.
        for (int i = tweens.Count - 1; i >= 0; i--)
        {
            var tween = tweens[i] = tweens[i] with { Elapsed = tweens[i].Elapsed + seconds };
            Current.Blend(tween.Transition.Property, tween.From, target, tween.Transition.ShareAfter(tween.Elapsed));
            if (tween.Elapsed >= tween.Transition.Seconds)
                tweens.RemoveAt(i);
        }
    }

    void Stop(Eased property)
    {
        for (int i = tweens.Count - 1; i >= 0; i--)
        {
            if (tweens[i].Transition.Property == property)
                tweens.RemoveAt(i);
        }
    }

    readonly record struct Tween(Transition Transition, Pose From, float Elapsed);
}
