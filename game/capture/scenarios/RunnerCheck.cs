/*
 * Plays a battle for up to a minute of real time and judges, each frame, whether the runners'
 * pictures face the way they move. `RunnerFacing` sets up the towers, keeps calling waves and
 * hands each visible picture to `Inspect`, which compares the runner's X with that of the last
 * look. The last X and the count of wrong frames are kept per runner in `seen`; the totals feed
 * the closing report.
 */
using Tolvane.Core.Content;
using Tolvane.Engine.App;
using Tolvane.Engine.Scene;

namespace Tolvane.Game.Capture.Scenarios;

/// <summary>Watches the runners' pictures for a minute, frame by frame, for any that faces away from where he goes.</summary>
sealed class RunnerCheck(Stage stage)
{
    const float WatchSeconds = 60;
    /// <summary>
    /// A smaller sideways step than this between two looks says too little about direction, and is
    /// not judged.
    /// </summary>
    const float LeastMove = 0.004f;

    /// <summary>Turning round takes a few frames; so many in a row is a fault.</summary>
    const int WrongTooLong = 12;

    const int MostShots = 3;

    static readonly float[] TowersAtShares = [0.55f, 0.7f, 0.85f];

    readonly Dictionary<Node, (float X, int WrongInARow)> seen = [];
    int moving, wrong, shots;

    public IEnumerator<Wait> RunnerFacing()
    {
        var session = stage.Start(coins: 200000, "luxemburg");
        yield return Wait.Frame;

        var road = session.Map.Routes.First(route => route.Kind == MoveKind.Ground);
        foreach (float share in TowersAtShares)
        {
            var tower = stage.Build(new(Site.Runners, road.Id, share * road.Length, (share + 0.1f) * road.Length));
            session.SetTargetMode(tower, TargetMode.First);
        }
        stage.Zoom(road.Sample(0.5f * road.Length), 1);

        for (float end = stage.App.Time.Real + WatchSeconds; stage.App.Time.Real < end && !session.IsOver;)
        {
            session.StartNextWave();
            yield return Wait.Frame;
            // `Inspect` may wait for a shot halfway through this loop, so it walks a copied list
            // that changes in the scene cannot disturb.
            foreach (var picture in stage.App.Scene.Descendants<SpriteNode>().Where(node => node.Name == "Renner").ToList())
            {
                if (picture is { IsActiveInScene: true, Parent: { } runner })
                    yield return Wait.For(Inspect(runner, picture));
                else if (picture.Parent is { } hidden)
                    seen.Remove(hidden); // a view that is put aside comes back for another runner, somewhere else
            }
        }
        stage.Report($"renners: {moving} beelden in beweging, {wrong} de verkeerde kant op ({100f * wrong / Math.Max(moving, 1):0.0}%)");
    }

    IEnumerator<Wait> Inspect(Node runner, SpriteNode picture)
    {
        var at = runner.WorldPosition;
        // A runner not seen before gets his own X as the last one, so dx is 0 and his first look
        // is not judged.
        var (lastX, inARow) = seen.GetValueOrDefault(runner, (at.X, 0));
        float dx = at.X - lastX;
        // Stored before the early exit, so the next dx always spans one look. The count is carried
        // over: a look that is not judged neither adds to it nor clears it.
        seen[runner] = (at.X, inARow);
        if (Math.Abs(dx) < LeastMove || picture.Sprite?.Name.Contains("front") != false)
            yield break;

        // An unflipped picture counts as facing right. With dx 0.02 a flipped picture is
        // backwards; with dx -0.02 an unflipped one is.
        bool backwards = dx > 0 == picture.FlipX;
        inARow = backwards ? inARow + 1 : 0;
        seen[runner] = (at.X, inARow);
        moving++;
        if (backwards)
            wrong++;
        // Tests for exactly the limit, so one long run of wrong frames gives one shot, at its
        // twelfth frame, and not one for each frame after.
        if (inARow != WrongTooLong || shots == MostShots)
            yield break;

        stage.Zoom(at, 2.6f, lift: 0.5f);
        stage.Report($"renner verkeerd om: {picture.Sprite.Name}, dx {dx:0.000}, flip {picture.FlipX}, op {at}");
        yield return stage.Shot($"renner-verkeerd-{++shots}");
    }
}
