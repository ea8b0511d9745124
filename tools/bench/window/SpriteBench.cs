/*
 * Measures what a crowd of moving sprites adds to a frame. Run times a shader-filled quad first,
 * then adds a Swarm to the same scene and times both together. The Swarm places its sprites anew
 * in each Update, so the engine cannot rest on an unmoving scene.
 */
using System.Diagnostics;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;

namespace Tolvane.Bench.Window;

/// <summary>The engine alone: 3,000 moving sprites over a full-screen shader, against the shader without them.</summary>
static class SpriteBench
{
    const int Sprites = 3000;
    const int Frames = 120;
    const int DiscPixels = 64;

    const string Waves = """
        uniform float _Time;
        half4 main(float2 p) {
            float wave = 0.5 + 0.5 * sin(p.x * 3 + _Time + 2 * sin(p.y * 2));
            return half4(mix(half3(0.1, 0.4, 0.7), half3(0.4, 0.8, 0.9), wave), 1);
        }
        """;

    public static void Run(string[] words)
    {
        using var offscreen = new OffscreenWindow();
        var app = offscreen.App;
        var view = app.Camera.View;
        new MeshNode(app.Scene, "Water") { Material = new Material("Water", shader: new Shader(Waves)) }
            .Set([view.Min, new(view.MaxX, view.Y), view.Max, new(view.X, view.MaxY)], [0, 1, 2, 0, 2, 3]);
        // Must be taken before the Swarm exists, as nothing removes the sprites again.
        double floor = MeanFrame(offscreen);

        _ = new Swarm(app.Scene);
        double full = MeanFrame(offscreen);
        // Sprites culled off the screen would cost nothing.
        if (offscreen.Host.Statistics.Drawables < Sprites)
            throw new InvalidOperationException($"Only {offscreen.Host.Statistics.Drawables} of {Sprites} sprites were drawn.");
        Figures.Print("sprites.floor_ms", floor);
        Figures.Print("sprites.ms", full);
        // This and the batches are read once after the run, not averaged over its frames as the
        // times are.
        Figures.Print("sprites.batching_ms", offscreen.Host.Statistics.OwnTime.TotalMilliseconds);
        Figures.Print("sprites.batches", offscreen.Host.Statistics.DrawCalls);
    }

    static double MeanFrame(OffscreenWindow offscreen)
    {
        // Thirty uncounted frames first, so that first-time work such as setting up textures stays
        // out of the mean.
        offscreen.Frames(Frames / 4);
        long start = Stopwatch.GetTimestamp();
        offscreen.Frames(Frames);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / Frames;
    }

    sealed class Swarm : Component
    {
        readonly List<SpriteNode> sprites = [];

        public Swarm(Node parent)
            : base(parent, "Zwerm")
        {
            // Each its own texture, so that the engine has to pack them itself; 48 pixels across on the screen.
            var discs = Enumerable.Range(0, 12).Select(Disc).ToList();
            for (int i = 0; i < Sprites; i++)
                sprites.Add(new SpriteNode(this, "Schijf") { Sprite = discs[i % discs.Count], Order = App.Random.Next(1, 1000) });
        }

        protected override void Update()
        {
            var reach = App.Camera.View.Size / 2;
            // Sine and cosine stay within -1 and 1, so no sprite strays further than half the view
            // from the parent's origin; the unlike factors of i spread them out.
            for (int i = 0; i < sprites.Count; i++)
                sprites[i].Position = reach * new Vector2(MathF.Sin(i * 1.3f + App.Time.Now), MathF.Cos(i * 0.7f + App.Time.Now / 2));
        }

        Sprite Disc(int kind)
        {
            var pixels = new Color32[DiscPixels * DiscPixels];
            for (int i = 0; i < pixels.Length; i++)
            {
                float distance = Vector2.Distance(new Vector2(i % DiscPixels, i / DiscPixels), new Vector2(DiscPixels / 2));
                // Opacity falls by one per pixel from the centre: 21 at a distance of 10, 0.5 at
                // 30.5 and below zero past 31, which leaves a soft rim one pixel wide.
                pixels[i] = Color32.From(new Color(kind / 12f, 0.6f, 0.2f, DiscPixels / 2 - 1 - distance));
            }

            var texture = Texture.FromPixels("Schijf", DiscPixels, DiscPixels, pixels);
            // Pixels per unit: at 0.01 units per screen pixel this gives 64 / 0.48, about 133, so
            // the 64 texels span 0.48 units, or 48 screen pixels.
            return new Sprite(texture, new Vector2(0.5f), DiscPixels / (48 * App.Camera.UnitsPerPixel));
        }
    }
}
