/*
 * Checks that the water drawn by the C# program matches the same water drawn from its shader
 * source. Both materials get the same numbers and textures, are captured at the same moment
 * through one camera, and are compared pixel by pixel.
 */
using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Views.Map;

namespace Tolvane.Tests.Game.Views;

public sealed class WaterPixelsTests : IDisposable
{
    const int Width = 320, Height = 160;

    readonly HeadlessHost host = new(new AppSetup { AssetsFolder = Repository.Assets, ScreenSize = (Width, Height) });

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1.3f, 1, 0.25f)]
    [InlineData(47.9f, 2.5f, 0.6f)]
    public void Open_water_in_CSharp_looks_as_its_shader_does(float seconds, float scale, float worldUnitsPerPixel)
    {
        // A shore along the bottom and the left, so that foam, shallows, deep water and ripples all show.
        var shore = Texture.FromPixels("", 32, 16,
            [.. Enumerable.Range(0, 32 * 16).Select(i => new Color32((byte)Math.Min(255, i % 32 * 14 + i / 32 * 18), 0, 0))],
            filter: TextureFilter.Bilinear);
        // Size is half the view's height: 80 pixels at 0.25 units each make 20 units.
        var camera = host.App.Camera;
        (camera.Position, camera.Size) = (new Vector2(3, -2), Height / 2 * worldUnitsPerPixel);
        var water = MapMaterials.Load(host.App.Assets).water.Copy()
            .Set("_Shore", shore).Set("_ShoreRect", new Vector4(-37, -21, 80, 40)).Set("_ShoreFoam", 1).Set("_Scale", scale);
        // Values are copied by index after all of them are set; one set on the first material
        // later would not reach this one.
        var bySkia = new Material("", Blend.Normal, new Shader(File.ReadAllText(Path.Combine(Repository.Assets, "shaders/water.sksl"))));
        water.Numbers.CopyTo(bySkia.Numbers, 0);
        water.Textures.CopyTo(bySkia.Textures, 0);
        host.Frame(seconds);

        var byProgram = Drawn(water);
        var expected = Drawn(bySkia);

        // At most 50 of the 51,200 pixels may differ, since the limit is a whole-number division.
        var differences = Enumerable.Range(0, Width * Height).Select(i => Difference(expected[i], byProgram[i])).ToList();
        // Rounding may differ now and then, by a step of 255.
        int differing = differences.Count(difference => difference > 0);
        Assert.True(differences.Max() <= 1 && differing < Width * Height / 1000, $"{differing} pixels differ, by {differences.Max()} at most");
        // Two blank frames would match as well, so the picture must be varied.
        Assert.True(expected.Distinct().Count() > 100, "The water shows too little of itself to compare");
    }

    /// <summary>
    /// The square reaches far beyond the view. It is destroyed after the capture, so the next
    /// material is drawn alone. Pixels are read at their centres, row by row.
    /// </summary>
    Color32[] Drawn(Material material)
    {
        var corners = new[] { new Vector2(-1, -1), new(1, -1), new(1, 1), new(-1, 1) }.Select(corner => corner * 500).ToArray();
        var mesh = new MeshNode(host.App.Scene, "") { Material = material };
        mesh.Set(corners, [0, 1, 2, 0, 2, 3]);
        var frame = host.App.CaptureFrame();
        mesh.Destroy();
        return [.. Enumerable.Range(0, Width * Height).Select(i => frame.At(new Vector2(i % Width + 0.5f, i / Width + 0.5f)))];
    }

    /// <summary>
    /// The largest difference in one channel; alpha is left out.
    /// </summary>
    static int Difference(Color32 a, Color32 b) => Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
}
