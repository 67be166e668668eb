/*
 * Pairs a model name with a callback that turns a bare root object into a working animal, and
 * hands both to a Template. The callback builds the model first, because the Animal's fields are
 * filled from the parts that build returns.
 */
using Munchyard.Content.Models;
using Munchyard.Engine.Scene;
using Munchyard.Game.Bowl;
using Munchyard.Game.Config;

namespace Munchyard.Content.World;

/// <summary>The template of each breed's animal: its model with the Animal component wired to the model's parts.</summary>
internal static class AnimalTemplates
{
    public static Template<Animal> Create(string model, Func<AnimalData> data)
    {
        return new(model, root => build(model, data, root));
    }

    private static Animal build(string model, Func<AnimalData> data, SceneObject root)
    {
        var parts = AnimalModels.Build(model, root);
        var animal = root.AddComponent<Animal>();
        animal.m_Animator = parts.Animator;
        animal.m_IncomeSpawnPoint = parts.IncomeSpawnPoint;
        animal.m_EatParticles = parts.EatParticles;
        animal._speedParticle = parts.SpeedParticle;
        animal._mergeParticle = parts.MergeParticle;
        animal._incomeParticle = parts.IncomeParticle;
        // Asked for on each run of this callback, not when Create is called.
        animal.AnimalData = data();
        parts.EatParticles.SetActive(false);
        return animal;
    }
}
