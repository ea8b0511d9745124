namespace Tolvane.Bench;

static class Figures
{
    /// <summary>Prints one "name: number" line, the form that scripts read.</summary>
    public static void Print(string name, double value) => Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.###}"));

    public static double Median(IEnumerable<double> values) => values.Order().ElementAt(values.Count() / 2);
}
