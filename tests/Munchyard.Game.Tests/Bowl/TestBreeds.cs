/*
 * Builds minimal animal breeds for tests. Make returns breed data and a template that refer to
 * each other: the data holds the template, and the template's builder gives each animal that data.
 */
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Game.Bowl;
using Munchyard.Game.Config;

namespace Munchyard.Game.Tests.Bowl;

/// <summary>Breeds of the tests' own: a bare animal with an animator and the three one-shot effects.</summary>
internal static class TestBreeds
{
    public static AnimalData Make(string name, double baseIncome)
    {
        // Declared before the template because the builder captures this variable, not its value.
        // It is still null while the template is constructed, so animals must be built only after
        // the assignment below.
        AnimalData? data = null;
        var template = new Template<Animal>(name, root =>
        {
            var scene = root.Scene;
            var animal = root.AddComponent<Animal>();
            animal.AnimalData = data;
            animal.m_Animator = root.AddComponent<Animator>();
            animal.m_EatParticles = scene.CreateObject("Eat", root.Transform, active: false);
            animal._speedParticle = scene.CreateObject("Speed", root.Transform).AddComponent<ParticleEffect>();
            animal._incomeParticle = scene.CreateObject("Income", root.Transform).AddComponent<ParticleEffect>();
            animal._mergeParticle = scene.CreateObject("Merge", root.Transform).AddComponent<ParticleEffect>();
            return animal;
        });
        data = new AnimalData { AssetName = name, BreedName = name, BaseIncome = baseIncome, AnimalTemplate = template };
        return data;
    }
}
