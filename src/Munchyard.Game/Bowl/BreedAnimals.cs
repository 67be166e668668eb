using Munchyard.Engine.Scene;
using Munchyard.Game.Config;

namespace Munchyard.Game.Bowl;

/// <summary>A breed's animal template as the bowls use it: the configuration holds it as any component.</summary>
public static class BreedAnimals
{
    /// <summary>The breed's animal template; null when it has none, or its template makes no animal.</summary>
    public static ITemplate<Animal>? Animals(this AnimalData i_Breed) => i_Breed.AnimalTemplate as ITemplate<Animal>;
}
