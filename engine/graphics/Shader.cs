using System.Text.RegularExpressions;
using SkiaSharp;

namespace Tolvane.Engine.Graphics;

/// <summary>
/// A compiled SkSL program, <c>half4 main(float2 p)</c>, that returns a premultiplied colour; vertex colours multiply it.
/// Its uniforms (float, float2, float3, float4, shader) are the properties of a <see cref="Material"/>. Textures are read
/// with coordinates from 0 to 1, y up. The engine fills in <c>_Time</c> (seconds) and <c>_PixelSize</c> (world units per
/// screen pixel, for smooth edges) when they are declared.
/// </summary>
public sealed partial class Shader
{
    readonly Dictionary<string, (int Offset, int Count)> numbers = [];
    readonly List<string> textures = [];

    /// <exception cref="FormatException">The source does not compile.</exception>
    public Shader(string source)
    {
        Effect = SKRuntimeEffect.CreateShader(source, out string errors) ?? throw new FormatException(errors);
        foreach (Match uniform in Uniform().Matches(source))
        {
            string uniformName = uniform.Groups["name"].Value;
            if (uniform.Groups["texture"].Success)
            {
                textures.Add(uniformName);
                continue;
            }

            int count = uniform.Groups["count"].Success ? uniform.Groups["count"].Value[0] - '0' : 1;
            numbers[uniformName] = (NumberCount, count);
            NumberCount += count;
        }

        if (NumberCount * sizeof(float) != Effect.UniformSize || textures.Count != Effect.Children.Count)
            throw new FormatException("Declare one uniform a line, as float, float2, float3, float4 or shader.");
    }

    /// <summary>The same program in C#, which the processor runs much faster than this one.</summary>
    public PixelProgram? OnProcessor { get; set; }

    internal SKRuntimeEffect Effect { get; }
    internal int NumberCount { get; }
    internal int TextureCount => textures.Count;

    /// <summary>A property's place among the numbers; empty when the program has no such property.</summary>
    internal Span<float> Slot(float[] values, string property) =>
        numbers.TryGetValue(property, out var slot) ? values.AsSpan(slot.Offset, slot.Count) : [];

    internal int TextureIndex(string property) => textures.IndexOf(property);

    [GeneratedRegex(@"^\s*uniform\s+(?:(?<texture>shader)|(?:float|half)(?<count>[234])?)\s+(?<name>\w+)\s*;", RegexOptions.Multiline)]
    private static partial Regex Uniform();
}
