using Tolvane.Engine.Ui;
using Tolvane.Game.Host;

namespace Tolvane.Game.Ui.Hud;

/// <summary>The host's messages to the player, oldest first.</summary>
sealed class MessageList(HudLayout layout)
{
    /// <summary>
    /// Labels kept for the lines that went, so that those said again find their text shaped. Labels are made only while fewer
    /// than this are spare, and none is dropped, so that all there ever are serve for the rest of the level.
    /// </summary>
    const int MostSpare = 6;

    /// <summary>
    /// Letters in the longest message that the host says, the news of endless waves, with room for large numbers: each label has
    /// room for it from the start, so that a longer message than before finds its place made.
    /// </summary>
    const int LongestMessage = 96;

    readonly Element list = layout["messages"];

    /// <summary>
    /// The labels of messages that went. Most messages say again what was said before, such as another troll that got through, and
    /// a label that already holds the text has it shaped.
    /// </summary>
    readonly List<Label> spare = MadeAhead();

    Shown<int> shownVersion;

    public void Update()
    {
        // They would peep out from behind the result.
        list.Displayed = layout.Game.Session is { IsOver: false };
        if (!shownVersion.ChangesTo(layout.Game.MessagesVersion))
            return;

        // A message that stays keeps its label, or it would pop up again with every newcomer.
        var texts = layout.Game.Messages;
        for (int i = 0; i <= texts.Count; i++)
        {
            while (i < list.Children.Count && ((Label)list.Children[i]).Text != (i < texts.Count ? texts[i] : null))
                SetAside((Label)list.Children[i]);
            if (i == list.Children.Count && i < texts.Count)
                list.Add(LabelFor(texts[i]));
        }
    }

    void SetAside(Label label)
    {
        label.Remove();
        spare.Add(label);
    }

    /// <summary>One that holds the text already, or else a new one until there are enough to choose from.</summary>
    Label LabelFor(string text)
    {
        int chosen = spare.Count - 1;
        while (chosen >= 0 && spare[chosen].Text != text)
            chosen--;
        if (chosen < 0 && spare.Count < MostSpare)
            return NewLabel(text);

        chosen = Math.Max(chosen, 0);
        var label = spare[chosen];
        spare.RemoveAt(chosen);
        label.Text = text;
        return label;
    }

    /// <summary>As many labels as can show and wait at once, made with the HUD rather than in the battle.</summary>
    static List<Label> MadeAhead()
    {
        var labels = new List<Label>(2 * MostSpare);
        for (int i = 0; i < MostSpare + 1; i++)
            labels.Add(NewLabel(""));
        return labels;
    }

    static Label NewLabel(string text)
    {
        var label = new Label("", "message") { Pickable = false };
        label.MakeRoom(LongestMessage);
        label.Text = text;
        return label;
    }
}
