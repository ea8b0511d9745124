namespace Tolvane.Bake.Pipeline;

/// <summary>Finds the recipes, so that adding one needs no list to be kept.</summary>
static class RecipeBook
{
    public static List<IRecipe> All() =>
    [
        .. typeof(IRecipe).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(IRecipe)) && !type.IsAbstract)
            .Select(type => (IRecipe)Activator.CreateInstance(type)!)
            .OrderBy(recipe => recipe.Name, StringComparer.Ordinal),
    ];

    public static bool AnswersTo(this IRecipe recipe, string name) => recipe.Name.StartsWith(name, StringComparison.OrdinalIgnoreCase);
}
