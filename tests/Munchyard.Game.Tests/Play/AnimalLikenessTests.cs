using Munchyard.Engine.Rendering;
using Munchyard.Game.Bowl;

namespace Munchyard.Game.Tests.Play;

public class AnimalLikenessTests
{
    [Fact]
    public void EveryAnimalIsAFigureOfItsBreedsSharedDesignWhichACrowdMayPicture()
    {
        var game = new Game();
        game.Grant(1e6);
        Assert.True(game.Current.AddAnimal());
        Assert.True(game.Current.AddAnimal());
        Assert.True(game.Current.AddAnimal());
        Assert.True(game.Current.MergeAnimals());
        Assert.True(game.Current.AddAnimal());
        // Eat a while, so the joints are posed away from rest.
        game.Run(3f);

        var animals = game.Scene.FindObjectsByType<Animal>();
        Assert.True(animals.Select(a => a.AnimalData!.BreedName).Distinct().Count() > 1);
        foreach (var breed in animals.GroupBy(a => a.AnimalData!.BreedName))
        {
            // One design a breed, the prototype's: an animal keeps only its pose.
            var designs = breed.Select(a => a.GetComponent<Figure>()!.Design).Distinct().ToArray();
            Assert.Single(designs);
            Assert.All(breed, a => Assert.True(a.GetComponent<Figure>()!.Pictured));
            Assert.DoesNotContain(designs[0], animals.Where(a => a.AnimalData!.BreedName != breed.Key).Select(a => a.GetComponent<Figure>()!.Design));
        }

        // The label's point and the crumbs are all an animal holds besides its figure.
        Assert.All(animals, a => Assert.Equal(2, a.Transform.ChildCount));
    }
}
