using Tolvane.Core.Session;

namespace Tolvane.Game.Host;

// What pointing at the map means. MapInput tells taps from drags; scripts call the public ones directly.
public sealed partial class GameBootstrap
{
    /// <summary>A tap this far above a tower's foot is on its picture, and selects it too.</summary>
    const float TowerPictureHeight = 0.7f;

    /// <summary>A spot that is pointed out shows this share of the camera's size above the middle, clear of the text below it.</summary>
    const float PointedSpotLift = 0.22f;

    const float SnapClickVolume = 0.35f;

    /// <summary>While set, the map takes no input from the player.</summary>
    public bool IgnoreInput { get; set; }

    /// <summary>Where the tower being placed would stand, and whether it may.</summary>
    public PlacementCheck Ghost { get; private set; }

    public bool GhostVisible { get; private set; }

    /// <summary>How often the ghost has locked on to a build spot in this run.</summary>
    public int SnapCount { get; private set; }

    /// <summary>The camera size at which the whole map fits.</summary>
    public float FitSize => camera.FitSize;

    /// <summary>Shows a tower's ghost as it would snap under a finger at this map point.</summary>
    public void HoverAt(string towerId, Vector2 at)
    {
        if (BuildTowerId != towerId)
            ChooseTower(towerId);
        Hover(at);
    }

    /// <summary>Shows a tower's ghost at exactly this map point.</summary>
    public void ShowGhost(string towerId, Vector2 at)
    {
        if (Session is not { } session)
            return;

        Deselect();
        BuildTowerId = towerId;
        Ghost = session.CheckPlacement(towerId, at);
        GhostVisible = true;
    }

    /// <summary>Centres the free area on a map point, magnified so many times.</summary>
    public void ZoomTo(Vector2 centre, float zoom) => camera.ZoomTo(centre, zoom);

    /// <summary>Zooms in on a spot and marks it; without a spot, shows the whole map again.</summary>
    public void PointAt(Vector2? spot, float zoom = 1, float radius = 0)
    {
        if (stage is null)
            return;

        if (spot is { } at)
            camera.ZoomTo(at - new Vector2(0, PointedSpotLift * FitSize / zoom), zoom);
        else
            camera.Fit();
        stage.Mark(spot, radius);
    }

    internal void Hover(Vector2 at)
    {
        if (Session is { } session && BuildTowerId is { } towerId)
        {
            Ghost = snap.At(session, towerId, at);
            GhostVisible = true;
        }
    }

    internal void HideGhost()
    {
        GhostVisible = false;
        snap.Forget();
    }

    internal void Tap(Vector2 at)
    {
        if (Session is not { } session)
            return;

        if (BuildTowerId is { } towerId)
            BuildNear(session, towerId, at);
        else
            SelectAt(session, at);
    }

    void BuildNear(LevelSession session, string towerId, Vector2 at)
    {
        Hover(at);
        if (Ghost.Ok)
            Select(session.Build(towerId, Ghost.Position));
        else if (Ghost.Error == PlacementError.NotEnoughCoins)
            Audio?.PlayUi("ui_not_enough_coins");
    }

    void SelectAt(LevelSession session, Vector2 at)
    {
        var tower = session.TowerAt(at) ?? session.TowerAt(at - new Vector2(0, TowerPictureHeight));
        var mapObject = tower is null ? session.MapObjectAt(at) : null;
        bool isNew = tower is not null ? tower != Selected : mapObject is not null && mapObject != SelectedObject;
        if (isNew)
            Audio?.PlayUi("ui_select_tower");
        Selected = tower;
        SelectedObject = mapObject;
        WatchedKing = null;
    }

    void ConfirmSnap()
    {
        SnapCount++;
        Services.Haptics.Tick();
        Audio?.PlayUi("button_click", SnapClickVolume);
    }
}
