using Munchyard.Engine.Storage;

namespace Munchyard.Game.Core;

/// <summary>The breeds the player has met, as the save marks them; the bowls mark them and the new-breed card reads them.</summary>
public static class BreedsMet
{
    public static bool IsMet(string i_BreedName) => Prefs.GetInt(SaveSchema.BreedMet(i_BreedName), 0) == 1;

    public static void Mark(string i_BreedName)
    {
        Prefs.SetInt(SaveSchema.BreedMet(i_BreedName), 1);
        Prefs.Flush();
    }
}
