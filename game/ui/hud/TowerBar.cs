using Tolvane.Core.Session;
using Tolvane.Engine.Ui;
using Tolvane.Game.Host;

namespace Tolvane.Game.Ui.Hud;

/// <summary>The list of tower cards. A tap on a card chooses its tower; holding it shows all about that tower.</summary>
sealed class TowerBar(HudLayout layout, TowerInfoPanel info)
{
    /// <summary>Seconds after a long press in which a tap on a card is taken for a finger that bounced on lifting.</summary>
    const float QuietAfterHold = 0.25f;

    readonly GameBootstrap game = layout.Game;
    readonly ScrollView list = layout.SafeArea.Require<ScrollView>("tower-list");
    readonly List<TowerCard> cards = [];
    bool holding;
    float noClickUntil;

    public void Bind(LevelSession session)
    {
        EndHold();
        cards.Clear();
        list.Clear();
        list.Offset = 0;
        foreach (string id in session.Level.towers)
        {
            var card = list.Add(new TowerCard(game.Content!.Tower(id), game.Database.TowerPicture(id)));
            card.LongPressed += _ => Hold(card);
            card.PointerPreview += pointer => OnPointer(card, pointer);
            cards.Add(card);
        }
    }

    public void Update(LevelSession session)
    {
        foreach (var card in cards)
            card.Update(session, selected: card.Id == game.BuildTowerId);
        if (holding && !game.App.Input.IsPointerPressed)
            EndHold();
    }

    public void EndHold()
    {
        if (holding)
            noClickUntil = game.App.Time.Real + QuietAfterHold;
        holding = false;
        info.Hide();
    }

    void Hold(TowerCard card)
    {
        holding = true;
        info.Show(card.Id);
        game.Services.Haptics.Tick();
    }

    void OnPointer(TowerCard card, PointerEvent pointer)
    {
        switch (pointer.Kind)
        {
            case PointerEventKind.Up: EndHold(); break;
            case PointerEventKind.Click: Choose(card); break;
        }
    }

    /// <summary>A tower that is too dear can still be chosen: the coins may come while the player looks for a spot.</summary>
    void Choose(TowerCard card)
    {
        if (game.App.Time.Real < noClickUntil)
            return;

        bool tooDear = game.Session?.Coins < card.Cost;
        layout.Play(card.Id == game.BuildTowerId ? UiSounds.Cancel : tooDear ? UiSounds.Refuse : UiSounds.Choose);
        game.ChooseTower(card.Id);
    }
}
