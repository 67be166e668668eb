using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;

namespace Munchyard.Game.Config;

/// <summary>One breed: its name, pictures, animal template and income per meal.</summary>
public sealed class AnimalData : ConfigAsset
{
    private readonly string m_BreedName = "";
    private readonly Sprite? m_Icon;
    private readonly Sprite? m_LockedIcon;
    private readonly ITemplate<Component>? m_AnimalTemplate;
    public double m_BaseIncome;

    public string BreedName { get => m_BreedName; init => m_BreedName = value; }

    public Sprite? Icon { get => m_Icon; init => m_Icon = value; }

    public Sprite? LockedIcon { get => m_LockedIcon; init => m_LockedIcon = value; }

    /// <summary>The breed's animal (its root carries an <c>Animal</c>); held as any component, as the configuration sits below the bowls.</summary>
    public ITemplate<Component>? AnimalTemplate { get => m_AnimalTemplate; init => m_AnimalTemplate = value; }

    public double BaseIncome { get => m_BaseIncome; init => m_BaseIncome = value; }
}
