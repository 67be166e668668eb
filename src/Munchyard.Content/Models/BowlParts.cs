using Munchyard.Engine.Scene;

namespace Munchyard.Content.Models;

/// <summary>The parts of a built food bowl that the food animation and the slot ring use.</summary>
/// <param name="FoodSurface">An unscaled pivot at the top of the food; only its height should change.</param>
/// <param name="FullHeight">Height of the food surface in a full bowl, above the bowl's origin.</param>
/// <param name="EmptyHeight">Height of the food surface in an empty bowl, above the bowl's origin.</param>
/// <param name="AnimalContainer">An empty child at the bowl's centre for the slots and their animals.</param>
public sealed record BowlParts(Transform FoodSurface, float FullHeight, float EmptyHeight, Transform AnimalContainer);
