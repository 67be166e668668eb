using System.Numerics;
using Munchyard.Engine.Scene;

namespace Munchyard.Game.Properties;

/// <summary>The HUD as the resource registry sees it: a counter for each resource, and a label flying up for each income.</summary>
public interface IResourceHud
{
    /// <summary>Replaces the counters with <paramref name="i_Quantity"/> new ones made from the counter template.</summary>
    IReadOnlyList<IResourceCounter> CreateResourceViews(int i_Quantity, ITemplate<Component> i_ViewTemplate);

    /// <summary>Shows an income rising from a place in the world; <paramref name="i_OnComlete"/> runs when it lands.</summary>
    void TweenIncomeText(string i_Value, Vector3 i_WorldPosition, Action? i_OnComlete);
}
