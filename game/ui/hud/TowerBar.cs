using Tolvane.Core.Session;
using Tolvane.Engine.Ui;
using Tolvane.Game.Host;

namespace Tolvane.Game.Ui.Hud;

/// <summary>The list of tower cards. A tap on a card chooses its tower; holding it shows all about that tower.</summary>
sealed class TowerBar
{
    /// <summary>Seconds after a long press in which a tap on a card is taken for a finger that bounced on lifting.</summary>
    const float QuietAfterHold = 0.25f;

    /// <summary>Ever closer ways to lay out the cards, so that all of them show beside the selection panel, however many there are.</summary>
    static readonly string[] Densities = ["", "compact", "tiles"];

    readonly HudLayout layout;
    readonly TowerInfoPanel info;
    readonly GameBootstrap game;
    readonly ScrollView list;
    readonly Element selection;
    readonly List<TowerCard> cards = [];
    bool holding;
    float noClickUntil;
    int density;
    float room;

    /// <summary>A card's size when the layout last stepped closer: until the cards have that no longer, the step has not been laid out.</summary>
    Vector2 steppedFrom;

    public TowerBar(HudLayout layout, TowerInfoPanel info)
    {
        (this.layout, this.info, game) = (layout, info, layout.Game);
        (list, selection) = (layout.SafeArea.Require<ScrollView>("tower-list"), layout["selection"]);
        list.GeometryChanged += Fit;
    }

    public void Bind(LevelSession session)
    {
        EndHold();
        cards.Clear();
        list.Clear();
        list.Offset = 0;
        LayOut(0);
        foreach (string id in session.Level.towers)
        {
            var card = list.Add(new TowerCard(game.Content!.Tower(id), game.Database.TowerPicture(id)));
            card.LongPressed += _ => Hold(card);
            card.PointerPreview += pointer => OnPointer(card, pointer);
            card.GeometryChanged += Fit;
            cards.Add(card);
        }
    }

    public void Update(LevelSession session)
    {
        // When the room has grown, try the roomiest layout again; the layout then steps closer while the cards do not fit.
        float now = list.Parent!.Size.Y - (selection.Displayed ? selection.Size.Y : 0);
        if (now > room + 0.5f)
            LayOut(0);
        room = now;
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

    void LayOut(int closeness)
    {
        if (closeness == 0)
            steppedFrom = default;
        list.RemoveClass(Densities[density]);
        list.AddClass(Densities[density = closeness]);
    }

    void Fit()
    {
        if (cards.Count == 0 || cards[0].Size == steppedFrom || list.MaxOffset == 0 || density == Densities.Length - 1)
            return;
        steppedFrom = cards[0].Size;
        LayOut(density + 1);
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
