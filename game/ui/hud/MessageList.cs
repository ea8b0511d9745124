using Tolvane.Engine.Ui;

namespace Tolvane.Game.Ui.Hud;

/// <summary>The host's messages to the player, oldest first.</summary>
sealed class MessageList(HudLayout layout)
{
    readonly Element list = layout["messages"];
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
            while (i < list.Children.Count && ((Label)list.Children[i]).Text != texts.ElementAtOrDefault(i))
                list.Children[i].Remove();
            if (i == list.Children.Count && i < texts.Count)
                list.InfoText(texts[i], "message");
        }
    }
}
