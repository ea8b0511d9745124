/*
 * Bakes a list of recipes in parallel, with a progress bar for each and a closing count. Run gives
 * every recipe to Bake, which makes it a BakeOutput of its own, so the file counts stay separate,
 * and turns any exception into false. Run only counts those failures, through Interlocked because
 * several threads report at once.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Spectre.Console;

namespace Tolvane.Bake.Pipeline;

/// <summary>Runs recipes side by side and reports on each. One that fails does not stop the others.</summary>
static class Bakery
{
    // A map or a film holds hundreds of megabytes of pixels while it bakes.
    const int RecipesAtOnce = 4;

    /// <summary>Whether every recipe succeeded.</summary>
    public static bool Run(List<IRecipe> recipes, BakeOptions options)
    {
        int failures = 0;
        // Start returns only when the parallel loop is done, so the failures can be read plainly
        // afterwards. Without buffering, a worker takes one recipe at a time and no recipe waits
        // behind a slow one.
        AnsiConsole.Progress()
            .AutoClear(true)
            .HideCompleted(true)
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn())
            .Start(progress => Parallel.ForEach(
                Partitioner.Create(recipes, EnumerablePartitionerOptions.NoBuffering),
                new ParallelOptions { MaxDegreeOfParallelism = RecipesAtOnce },
                recipe =>
                {
                    if (!Bake(recipe, options, progress.AddTask(recipe.Name, maxValue: 1)))
                        Interlocked.Increment(ref failures);
                }));
        AnsiConsole.WriteLine($"{recipes.Count - failures} of {recipes.Count} recipes baked into {options.OutputFolder}");
        return failures == 0;
    }

    static bool Bake(IRecipe recipe, BakeOptions options, ProgressTask bar)
    {
        // The bar's maximum is 1, so the share from Progress is its value as it stands.
        var output = new BakeOutput(options.OutputFolder, options.PreviewFolder, share => bar.Value = share);
        var watch = Stopwatch.StartNew();
        try
        {
            recipe.Bake(output);
            string files = $"{output.ChangedFiles} of {output.Files} files changed, {output.Bytes / 1e6:0.00} MB";
            AnsiConsole.MarkupLineInterpolated($"[green]{recipe.Name}[/]: {files}, {watch.Elapsed.TotalSeconds:0.0} s");
            return true;
        }
        catch (Exception error)
        {
            // A missing package is explained by its message alone, even when wrapped in other
            // exceptions; anything else is shown with its stack trace.
            string reason = error.GetBaseException() is MissingPackageException missing ? missing.Message : error.ToString();
            AnsiConsole.MarkupLineInterpolated($"[red]{recipe.Name}[/]: {reason}");
            return false;
        }
        finally
        {
            // Also reached after a failure, when the bar may have stopped short of its maximum.
            bar.StopTask();
        }
    }
}
