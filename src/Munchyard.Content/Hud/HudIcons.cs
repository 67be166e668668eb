using Munchyard.Engine.UI;

namespace Munchyard.Content.Hud;

/// <summary>The pictures of the HUD's controls.</summary>
internal sealed record HudIcons(Sprite? AddAnimal, Sprite? Income, Sprite? Speed, Sprite? Merge, Sprite? Environment, Sprite? MyAnimals, Sprite? Coin);
