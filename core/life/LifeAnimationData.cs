namespace Tolvane.Core.Life;

/// <summary>A look: clips of frames cut from one atlas. Sizes are authoring pixels, 100 to the map unit.</summary>
public sealed class LifeAnimationData
{
    public string id = "";

    /// <summary>Whether a facing may borrow the flipped frames of its mirror facing.</summary>
    public bool mirror;

    public bool facesRight;
    public LifeClipData[] clips = [];
    public float[] frameSize = [];

    /// <summary>The pivot as shares of the frame, y from the top.</summary>
    public float[] anchor = [];

    /// <summary>The share of the frame's height that the figure fills.</summary>
    public float figure;

    /// <summary>The drawn height of a passer.</summary>
    public float worldHeight;

    public LifeShadowData? shadow;
    public float[] atlasSize = [];
    public LifeRectData[] rects = [];

    /// <summary>Unlike an id, a name may be empty: a clip that has none is found by the empty name.</summary>
    public LifeClipData? Clip(string? name) => MapLifeData.Named(clips, name, clip => clip.name);
}

public sealed class LifeClipData
{
    public string name = "";
    public float fps;
    public bool loop, pingPong;
    public LifeFramesData[] frames = [];
}

public sealed class LifeFramesData
{
    /// <summary>"N" to "NW", or "alle" for every direction.</summary>
    public string dir = "";

    public string[] names = [];
}

public sealed class LifeShadowData
{
    /// <summary>"none" leaves the shadow out.</summary>
    public string type = "";
}

public sealed class LifeRectData
{
    public string name = "";

    /// <summary>x, y, width and height, from the top left of the atlas.</summary>
    public float[] rect = [];
}
