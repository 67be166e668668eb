/*
 * Supplies the default nose and horn colours of a BreedLook and the tints of the AnimalEffects
 * particles, so a change here recolours each look that doesn't set its own.
 */
using Munchyard.Engine.Rendering;

namespace Munchyard.Content.Models;

/// <summary>Colours that many breeds share, so faces and particles look alike across the game.</summary>
internal static class AnimalPalette
{
    public static readonly Rgba EyeWhite = new(255, 255, 255);
    public static readonly Rgba Pupil = new(28, 26, 36);
    public static readonly Rgba Nose = new(40, 32, 36);
    public static readonly Rgba Horn = new(236, 222, 190);
    public static readonly Rgba Hoof = new(70, 52, 44);
    public static readonly Rgba Beak = new(255, 146, 28);
    public static readonly Rgba PinkNose = new(246, 128, 150);
    public static readonly Rgba Crumbs = new(206, 138, 64);
    public static readonly Rgba SpeedBlue = new(120, 206, 255);
    public static readonly Rgba IncomeGold = new(255, 204, 40);
    /// <summary>
    /// Equal to EyeWhite but separate, so tinting the merge burst leaves that colour alone.
    /// </summary>
    public static readonly Rgba MergeWhite = new(255, 255, 255);
}
