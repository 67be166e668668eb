using System.Collections.Frozen;
using Munchyard.Engine.Scene;

namespace Munchyard.Content.Models;

/// <summary>The animal breeds, built from lit primitives.</summary>
public static class AnimalModels
{
    /// <summary>The model ids: farm chick, duckling, bunny, piglet, lamb; meadow goat, sheep, pony, cow, horse;
    /// forest hedgehog, fox, raccoon, deer, bear; arctic penguin, seal, arcticfox, reindeer, polarbear.</summary>
    public static IReadOnlySet<string> Names { get; } = AnimalCatalog.Looks.Keys.ToFrozenSet();

    /// <summary>
    /// Builds the named animal under <paramref name="root"/>, which stays the model's origin: the animal
    /// faces +Z and stands on y = 0. Adds the figure, the animator and the <see cref="AnimalMotion"/> to the root.
    /// </summary>
    /// <exception cref="ArgumentException">The id is not one of <see cref="Names"/>.</exception>
    public static AnimalParts Build(string name, SceneObject root)
    {
        if (!AnimalCatalog.Looks.TryGetValue(name, out var look))
        {
            throw new ArgumentException($"There is no animal model '{name}'; the models are: {string.Join(", ", Names.Order())}.", nameof(name));
        }

        return AnimalBuilder.Build(look, root);
    }
}
