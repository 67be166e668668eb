using Munchyard.Engine.UI;
using Munchyard.Game.Levels;

namespace Munchyard.Content.Hud;

/// <summary>Shows the entered level's own breeds on the purchase buttons whose picture is a breed.</summary>
public sealed class LevelIcons : LevelEnterListener
{
    private readonly List<(Image Picture, int Breed)> m_Pictures = new();

    /// <summary>Keeps the picture of a button whose look is a breed in step with the level entered.</summary>
    public void Show(Image picture, PurchaseIcon icon)
    {
        if (icon is PurchaseIcon.FirstBreed or PurchaseIcon.SecondBreed)
        {
            m_Pictures.Add((picture, icon == PurchaseIcon.FirstBreed ? 0 : 1));
        }
    }

    protected override void OnLevelEnter(Level level)
    {
        var breeds = level.Config.AvailableAnimals;
        if (breeds.Length == 0)
        {
            return;
        }

        foreach (var (picture, breed) in m_Pictures)
        {
            picture.Sprite = breeds[Math.Min(breed, breeds.Length - 1)].Icon;
        }
    }
}
