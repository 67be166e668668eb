using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Game.Bowl;

namespace Munchyard.Game.Tests.Play;

public class AnimalLikenessTests
{
    [Fact]
    public void EveryAnimalCanBePicturedByItsBreedsModelAtRestWhichHasTheSamePartsInTheSamePlaces()
    {
        var game = new Game();
        game.Grant(1e6);
        Assert.True(game.Current.AddAnimal());
        Assert.True(game.Current.AddAnimal());
        // Eat a while, so the parts are posed away from rest.
        game.Run(2f);

        var animals = game.Scene.FindObjectsByType<Animal>();
        Assert.NotEmpty(animals);
        foreach (var animal in animals)
        {
            var likeness = animal.SceneObject.GetComponentInChildren<Likeness>()!;
            var model = likeness.Model;
            Assert.NotNull(model);
            Assert.NotSame(likeness.SceneObject, model);
            Assert.True(model.Transform.Parent!.SceneObject.IsPrototype);
            Assert.Same(model, model.GetComponentInChildren<Likeness>(includeInactive: true)!.Model);

            var live = likeness.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            var rest = model.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            Assert.Equal(rest.Select(r => (r.Shape, r.Color)), live.Select(r => (r.Shape, r.Color)));
            // The body is not posed by the motion: it sits where the model's does.
            var body = live.Zip(rest).First(p => p.First.SceneObject.Name == "Body");
            Assert.Equal(local(body.Second, model.Transform), local(body.First, likeness.Transform));
        }
    }

    private static Vector3 local(MeshRenderer part, Engine.Scene.Transform pivot) =>
        Vector3.Round(pivot.InverseTransformPoint(part.Transform.Position) * 1000f);
}
