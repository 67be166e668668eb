using Munchyard.Engine.Scene;
using Munchyard.Game.Config;

namespace Munchyard.Game.Bowl;

/// <summary>What a bowl tells the level it belongs to, which passes on what the HUD shows: the bowls sit below the levels.</summary>
public interface IBowlOwner
{
    /// <summary>The level's own component, named in the moments the bowl raises.</summary>
    Component Component { get; }

    /// <summary>Places the animal a merge produced.</summary>
    void AddAnimal(int i_Index);

    /// <summary>Whether the bowl's animals can merge now; shown while the level is.</summary>
    void OnCanMergeChanged(bool i_CanMerge);

    /// <summary>A breed met for the first time in this bowl.</summary>
    void OnBreedMet(AnimalData i_Data);
}
