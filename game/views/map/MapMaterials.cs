/*
 * Load builds the materials that the map's painters draw with, and gives each shader property a
 * starting value. Painters copy a material before changing it, since a change to the shared one
 * would show wherever it is used.
 */
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Storage;

namespace Tolvane.Game.Views.Map;

/// <summary>The four shared materials of the map. Whoever wants other properties takes a copy.</summary>
public readonly record struct MapMaterials(Material unlit, Material water, Material river, Material terrain)
{
    public static readonly Color DeepWater = new(0.25f, 0.58f, 0.82f);
    public static readonly Color ShallowWater = new(0.45f, 0.76f, 0.9f);
    public const float WaveOpacity = 0.35f;

    /// <summary>The distance to land that white stands for in a shore texture.</summary>
    const float ShoreReach = 3;

    public static MapMaterials Load(AssetLibrary assets)
    {
        Material Shaded(string name, ShaderPoint point) => new(name, Blend.Normal, assets.Shader($"shaders/{name}.sksl"), point);

        var water = Shaded("water", ShaderPoint.World);
        // The handler belongs to the shader rather than the material, so one that is already set
        // is kept.
        water.Shader!.OnProcessor ??= new WaterPixels();

        // Both waters need these defaults, because LayeredWater leaves scale and speed alone when
        // a map's style gives none.
        static Material Watery(Material material) => material
            .Set("_DeepColor", DeepWater).Set("_ShallowColor", ShallowWater).Set("_WaveColor", Color.White.WithAlpha(WaveOpacity))
            .Set("_Scale", 1).Set("_Speed", 1);

        return new MapMaterials(
            new Material("unlit"),
            Watery(water).Set("_ShoreRect", new Vector4(0, 0, 1, 1)).Set("_ShoreReach", ShoreReach),
            Watery(Shaded("river", ShaderPoint.Texture)),
            Shaded("terrain", ShaderPoint.World).Set("_Tiling", 1).Set("_TintA", Color.White).Set("_TintB", Color.White));
    }
}
