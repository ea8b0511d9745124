/*
 * Parses the options, picks the recipes they name and lists or bakes them, exiting with 0 on
 * success, 1 when Bakery.Run reports failure and 2 for bad arguments or an unknown name.
 */
using Spectre.Console;
using Tolvane.Bake.Pipeline;

if (BakeOptions.Parse(args) is not { } options)
{
    Console.Error.WriteLine(BakeOptions.Usage);
    return 2;
}

var recipes = RecipeBook.All();
if (options.Names.FirstOrDefault(name => !recipes.Any(recipe => recipe.AnswersTo(name))) is { } unknown)
{
    AnsiConsole.MarkupLineInterpolated($"[red]No recipe's name starts with \"{unknown}\".[/] --list shows them all.");
    return 2;
}

var chosen = recipes.Where(recipe => options.Names.Count == 0 || options.Names.Any(recipe.AnswersTo)).ToList();
if (options.List)
{
    chosen.ForEach(recipe => Console.WriteLine(recipe.Name));
    return 0;
}

return Bakery.Run(chosen, options) ? 0 : 1;
