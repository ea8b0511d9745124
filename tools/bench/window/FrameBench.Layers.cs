using Tolvane.Bench.Sim;
using Tolvane.Engine.Scene;
using Tolvane.Game.Host;
using Tolvane.Game.Ui.Hud;

namespace Tolvane.Bench.Window;

static partial class FrameBench
{
    const int LayerRounds = 3;
    const int FramesPerLayerRound = 40;

    /// <summary>
    /// The kinds of thing in the battle, each found by the names of its nodes: a kind is the nodes whose name passes, below a node
    /// of the given path from the level's stage.
    /// </summary>
    static readonly (string Name, string[] Under, Func<string, bool> Takes)[] Kinds =
    [
        ("map_border", ["Kaart"], name => name is "Rand" or "Kaartschaduw"),
        ("map_props", ["Kaart"], name => name.StartsWith("Stempel", StringComparison.Ordinal)),
        ("cloud_shadows", ["Kaart"], name => name is "Wolkschaduw"),
        ("effects", ["Wereld"], name => name is "Effecten"),
        ("map_objects", ["Wereld"], name => name is "Kaartobjecten"),
        ("puddles", ["Wereld"], name => name is "Stroopvlekken"),
        ("trolls", ["Wereld"], name => name is "Trollen"),
        ("towers", ["Wereld"], name => name is "Torens"),
        ("runners", ["Wereld"], name => name is "Renners"),
        ("shots", ["Wereld"], name => name is "Schoten" or "Bouwen" or "Randpijlen"),
        ("animals", ["Levende wereld"], name => name.StartsWith("Dier", StringComparison.Ordinal)
            || name.StartsWith("Vogel", StringComparison.Ordinal) || name.StartsWith("Schaduw", StringComparison.Ordinal)
            || name.StartsWith("Voorbij", StringComparison.Ordinal) || name is "Lichten"),
        ("rain", ["Levende wereld"], name => name.StartsWith("Regen", StringComparison.Ordinal)),
        ("sky", ["Levende wereld"], name => name is "Mist" or "Dag en nacht" || name.StartsWith("Bliksem", StringComparison.Ordinal)),
        ("hud", [], _ => false),
    ];

    /// <summary>
    /// Takes turns between the whole battle and the battle with one kind of thing hidden, and prints each kind's share: what the
    /// frame takes less without it, of its time, of all threads' processor time, of its batches and of its triangles. The kind
    /// is hidden after the game's own late step and shown again after the frame, so that the game never sees it hidden; its own
    /// steps still run.
    /// </summary>
    static void LayerShares(OffscreenWindow window, GameComposition parts, Siege siege)
    {
        var hider = new Hider(window.App.Scene, parts.Game, parts.Hud!);
        // Each kind is held against the whole battle of the round just before its own, under much the same load.
        var whole = Kinds.Select(_ => new List<Frame>()).ToArray();
        var without = Kinds.Select(_ => new List<Frame>()).ToArray();
        for (int round = 0; round < LayerRounds; round++)
        {
            for (int kind = 0; kind < Kinds.Length; kind++)
            {
                hider.Kind = null;
                MeasureRound(window, siege, hider, whole[kind]);
                hider.Kind = kind;
                MeasureRound(window, siege, hider, without[kind]);
            }
        }

        hider.Kind = null;
        Figures.Print("frame.layers.whole_ms", whole.SelectMany(frames => frames).Average(frame => frame.WallMs));
        Figures.Print("frame.layers.whole_all_cpu_ms", whole.SelectMany(frames => frames).Average(frame => frame.AllCpuMs));
        for (int kind = 0; kind < Kinds.Length; kind++)
        {
            var (all, less) = (whole[kind], without[kind]);
            string name = Kinds[kind].Name;
            Figures.Print($"frame.layers.{name}.ms", all.Average(frame => frame.WallMs) - less.Average(frame => frame.WallMs));
            Figures.Print($"frame.layers.{name}.all_cpu_ms", all.Average(frame => frame.AllCpuMs) - less.Average(frame => frame.AllCpuMs));
            Figures.Print($"frame.layers.{name}.drawables", all.Average(frame => frame.Drawables) - less.Average(frame => frame.Drawables));
            Figures.Print($"frame.layers.{name}.batches", all.Average(frame => frame.DrawCalls) - less.Average(frame => frame.DrawCalls));
            Figures.Print($"frame.layers.{name}.triangles", all.Average(frame => frame.Triangles) - less.Average(frame => frame.Triangles));
            Figures.Print($"frame.layers.{name}.megapixels", (all.Average(frame => frame.Pixels) - less.Average(frame => frame.Pixels)) / 1e6);
        }
    }

    static void MeasureRound(OffscreenWindow window, Siege siege, Hider hider, List<Frame> frames)
    {
        for (int i = 0; i < SettlingFrames + FramesPerLayerRound; i++)
        {
            siege.Replenish();
            var frame = Measure(window);
            hider.ShowAgain();
            if (i >= SettlingFrames)
                frames.Add(frame);
        }
    }

    /// <summary>Hides a kind of thing after every other component's late step, just before the panels lay out and all is drawn.</summary>
    sealed class Hider(Node scene, GameBootstrap game, GameHud hud) : Component(scene, "Verbergen")
    {
        readonly List<(Node Node, bool Active)> hidden = [];
        bool hudHidden;

        public int? Kind { get; set; }

        protected override void LateUpdate()
        {
            if (Kind is not int kind)
                return;
            var (name, under, takes) = Kinds[kind];
            if (name == "hud")
            {
                hudHidden = hud.Panel.Root.Displayed;
                hud.Panel.Root.Displayed = false;
                return;
            }

            if (Find(game, ["Level", .. under]) is not { } parent)
                throw new InvalidOperationException($"No node {string.Join('/', under)} under the level.");
            foreach (var node in parent.Children.Where(node => takes(node.Name)))
            {
                hidden.Add((node, node.Active));
                node.Active = false;
            }

            if (hidden.Count == 0)
                throw new InvalidOperationException($"Nothing to hide of {name}.");
        }

        /// <summary>Gives back what was hidden, before the game's next step.</summary>
        public void ShowAgain()
        {
            foreach (var (node, active) in hidden)
                node.Active = active;
            hidden.Clear();
            if (hudHidden)
                hud.Panel.Root.Displayed = true;
            hudHidden = false;
        }

        static Node? Find(Node from, ReadOnlySpan<string> path)
        {
            if (path.IsEmpty)
                return from;
            foreach (var child in from.Children)
            {
                if (child.Name == path[0])
                    return Find(child, path[1..]);
            }

            return null;
        }
    }
}
