namespace Tolvane.Bake.Rigs;

/// <summary>A figure that can be posed and seen from any side.</summary>
public interface IActor
{
    Model Posed(Joint ground, Pose pose);
}
