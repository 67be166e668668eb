using System.Numerics;
using Munchyard.Engine.Scene;

namespace Munchyard.Game.Bowl;

/// <summary>A place in the ring around a bowl, at a world position, holding at most one animal.</summary>
public sealed class AnimalSlot
{
    public Vector3 Position;
    public Animal? Animal;

    public AnimalSlot(Vector3 i_Position) => Position = i_Position;

    /// <summary>Held for the animal a running merge will place here; purchases pass it by.</summary>
    internal bool IsReserved { get; set; }

    public bool IsOccupied => Ref.Exists(Animal);

    public void Occupy(Animal i_Animal) => Animal = i_Animal;

    public void Free() => Animal = null;
}
