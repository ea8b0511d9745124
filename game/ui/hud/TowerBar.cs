using Tolvane.Core.Session;
using Tolvane.Engine.Ui;
using Tolvane.Game.Host;

namespace Tolvane.Game.Ui.Hud;

/// <summary>The list of tower cards. A tap on a card chooses its tower; holding it shows all about that tower.</summary>
sealed class TowerBar(HudLayout layout, TowerInfoPanel info)
{
    const float HoldTime = 0.35f;

    /// <summary>A finger that has moved this many units is scrolling the list.</summary>
    const float HoldSlack = 28;

    /// <summary>For this long after a hold, a click is taken for the end of that hold.</summary>
    const float ClickPause = 0.25f;

    readonly GameBootstrap game = layout.Game;
    readonly ScrollView list = layout.SafeArea.Require<ScrollView>("tower-list");
    readonly List<TowerCard> cards = [];
    (TowerCard Card, float Since, Vector2 At)? hold;
    bool holdShown;
    float noClickUntil;

    float Now => game.App.Time.Real;

    public void Bind(LevelSession session)
    {
        EndHold();
        cards.Clear();
        list.Clear();
        list.Offset = 0;
        foreach (string id in session.Level.towers)
        {
            var card = list.Add(new TowerCard(game.Content!.Tower(id), game.Database.TowerPicture(id)));
            card.PointerPreview += pointer => OnPointer(card, pointer);
            cards.Add(card);
        }
    }

    public void Update(LevelSession session)
    {
        foreach (var card in cards)
            card.Update(session, selected: card.Id == game.BuildTowerId);
        if (hold is not var (held, since, _))
            return;

        if (!game.App.Input.IsPointerPressed)
        {
            EndHold();
        }
        else if (!holdShown && Now - since >= HoldTime)
        {
            holdShown = true;
            info.Show(held.Id);
            game.Services.Haptics.Tick();
        }
    }

    public void EndHold()
    {
        if (holdShown)
            noClickUntil = Now + ClickPause;
        (hold, holdShown) = (null, false);
        info.Hide();
    }

    void OnPointer(TowerCard card, PointerEvent pointer)
    {
        switch (pointer.Kind)
        {
            case PointerEventKind.Down: hold = (card, Now, pointer.Position); break;
            case PointerEventKind.Move when !holdShown && hold is { At: var at } && Vector2.Distance(at, pointer.Position) > HoldSlack:
                hold = null;
                break;
            case PointerEventKind.Up: EndHold(); break;
            case PointerEventKind.Click when Now >= noClickUntil: Choose(card); break;
        }
    }

    /// <summary>A tower that is too dear can still be chosen: the coins may come while the player looks for a spot.</summary>
    void Choose(TowerCard card)
    {
        bool tooDear = game.Session?.Coins < card.Cost;
        layout.Play(card.Id == game.BuildTowerId ? UiSounds.Cancel : tooDear ? UiSounds.Refuse : UiSounds.Choose);
        game.ChooseTower(card.Id);
    }
}
