using System.Runtime.CompilerServices;

namespace Tolvane.Bake.Audio.Synthesis;

/// <summary>A value that changes over a sound's length: one number, or <c>[200, 800, 300]</c> for evenly spaced stops.</summary>
[CollectionBuilder(typeof(Glide), nameof(Through))]
public sealed class Glide(double[] stops)
{
    public static implicit operator Glide(double value) => new([value]);

    public static Glide operator *(Glide glide, double factor) => new([.. glide.Stops.Select(stop => stop * factor)]);

    double[] Stops => stops;

    public static Glide Through(params ReadOnlySpan<double> stops) => new([.. stops]);

    public double At(double share)
    {
        double place = Math.Clamp(share, 0, 1) * (stops.Length - 1);
        return double.Lerp(stops[(int)place], stops[Math.Min((int)place + 1, stops.Length - 1)], place % 1);
    }

    public IEnumerator<double> GetEnumerator() => stops.AsEnumerable().GetEnumerator();
}
