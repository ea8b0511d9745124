namespace Tolvane.Engine.Graphics;

public enum Blend
{
    Normal,
    Additive,
    Multiply,
}

/// <summary>What a shader gets as its point.</summary>
public enum ShaderPoint
{
    /// <summary>The position in the world.</summary>
    World,

    /// <summary>The texture coordinates of the mesh or line.</summary>
    Texture,
}

/// <summary>How something is drawn: plainly (texture times colour) or by a shader, and how it is blended into the scene.</summary>
public sealed class Material
{
    const string MainTextureProperty = "_MainTex";

    public Material(string name, Blend blend = Blend.Normal, Shader? shader = null, ShaderPoint point = ShaderPoint.World)
    {
        (Name, Blend, Shader, Point) = (name, blend, shader, point);
        Numbers = new float[shader?.NumberCount ?? 0];
        Textures = new Texture?[shader?.TextureCount ?? 0];
    }

    public string Name { get; }
    public Blend Blend { get; }
    public Shader? Shader { get; }
    public ShaderPoint Point { get; }

    /// <summary>The texture of meshes and lines (a sprite brings its own), and a shader's "_MainTex".</summary>
    public Texture? MainTexture { get; set => field = Bind(MainTextureProperty, value); }

    internal float[] Numbers { get; }
    internal Texture?[] Textures { get; }

    public Material Copy(string? name = null)
    {
        var copy = new Material(name ?? Name, Blend, Shader, Point) { MainTexture = MainTexture };
        Numbers.CopyTo(copy.Numbers, 0);
        Textures.CopyTo(copy.Textures, 0);
        return copy;
    }

    /// <summary>Sets a property by name. One that the shader does not have is ignored.</summary>
    public Material Set(string property, float value) => Set(property, new Vector4(value));

    public Material Set(string property, Color value) => Set(property, new Vector4(value.R, value.G, value.B, value.A));

    public Material Set(string property, Vector4 value)
    {
        var slot = Shader is null ? [] : Shader.Slot(Numbers, property);
        for (int i = 0; i < slot.Length; i++)
            slot[i] = value[i];
        return this;
    }

    public Material Set(string property, Texture? value)
    {
        if (property == MainTextureProperty)
            MainTexture = value;
        else
            Bind(property, value);
        return this;
    }

    Texture? Bind(string property, Texture? texture)
    {
        if (Shader?.TextureIndex(property) is >= 0 and int index)
            Textures[index] = texture;
        return texture;
    }
}
