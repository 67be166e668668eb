using ArchUnitNET.Domain;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Munchyard.Desktop.Tests.Architecture;

/// <summary>The projects' layers, and which of the game logic's folders may use which.</summary>
public class LayerTests
{
    private const string Game = "Munchyard.Game.";

    private static readonly ArchUnitNET.Domain.Architecture s_Code = new ArchLoader().LoadAssemblies(
        typeof(Engine.Scene.Scene).Assembly,
        typeof(Munchyard.Game.Core.Managers).Assembly,
        typeof(Content.GameRoot).Assembly,
        typeof(Desktop.Host.GameHost).Assembly,
        typeof(Raylib_cs.Raylib).Assembly).Build();

    /// <summary>
    /// The folders each folder of the game logic uses. Config, Properties and Moments are meant to be at the
    /// bottom; the edges into UI, Levels and Core that still keep them from it are listed here, so that none is
    /// added unseen, and each one removed is taken out of the list.
    /// </summary>
    private static readonly Dictionary<string, string[]> s_FolderUses = new(StringComparer.Ordinal)
    {
        ["Config"] = ["Bowl", "Core", "Properties", "UI"],
        ["Moments"] = ["Levels"],
        ["Properties"] = ["Config", "Core", "UI"],
        ["Core"] = ["Away", "Camera", "Config", "Levels", "Properties", "UI"],
        ["Camera"] = ["Config", "Core", "Levels"],
        ["Bowl"] = ["Config", "Core", "Levels", "Moments", "Properties", "Seasons", "UI"],
        ["Levels"] = ["Bowl", "Camera", "Config", "Core", "Moments", "Properties", "Seasons", "UI"],
        ["UI"] = ["Away", "Bowl", "Config", "Core", "Levels", "Moments", "Properties", "Texts"],
        ["Away"] = ["Core", "Levels", "Moments", "Properties", "Seasons", "Texts", "UI"],
        ["Feedback"] = ["Bowl", "Core", "Levels", "Moments", "Properties", "Texts", "UI"],
        ["Stats"] = ["Away", "Config", "Core", "Levels", "Moments", "Properties", "Texts", "UI"],
        ["Goals"] = ["Away", "Bowl", "Config", "Core", "Levels", "Moments", "Properties", "Stats", "Texts", "UI"],
        ["Seasons"] = ["Core", "Properties", "Texts", "UI"],

        // The words at the bottom: every view asks them, they ask no folder of the game.
        ["Texts"] = [],
    };

    public static TheoryData<string, string[]> Layers => new()
    {
        { "Munchyard.Engine", ["Munchyard.Game", "Munchyard.Content", "Munchyard.Desktop", "Raylib_cs"] },
        { "Munchyard.Game", ["Munchyard.Content", "Munchyard.Desktop", "Raylib_cs"] },
        { "Munchyard.Content", ["Munchyard.Desktop", "Raylib_cs"] },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void AProjectUsesOnlyTheLayersBelowIt(string layer, string[] above)
    {
        foreach (var other in above)
        {
            Types().That().ResideInNamespaceOrBelow(layer).Should().NotDependOnAny(Types().That().ResideInNamespaceOrBelow(other)).Check(s_Code);
        }
    }

    [Fact]
    public void OnlyTheDesktopCallsRaylib()
    {
        Types().That().DependOnAny(Types().That().ResideInNamespaceOrBelow("Raylib_cs")).And().DoNotResideInNamespaceOrBelow("Raylib_cs")
            .Should().ResideInNamespaceOrBelow("Munchyard.Desktop").Check(s_Code);
    }

    [Fact]
    public void TheNumbersReferToNoView()
    {
        // The resource registry makes the counters and asks the HUD for income labels; the numbers only tell a counter their text.
        Types().That().ResideInNamespace("Munchyard.Game.Properties").And().DoNotHaveName(nameof(Munchyard.Game.Properties.ResourceManager))
            .Should().NotDependOnAny(Types().That().ResideInNamespaceOrBelow("Munchyard.Game.UI")).Check(s_Code);
    }

    [Fact]
    public void EachFolderOfTheGameUsesOnlyTheFoldersListedForIt()
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in s_Code.Types)
        {
            var from = folderOf(type.Namespace.FullName);
            if (from is null)
            {
                continue;
            }

            foreach (var dependency in type.Dependencies)
            {
                var to = folderOf(dependency.Target.Namespace.FullName);
                if (to is not null && to != from)
                {
                    found.Add($"{from} -> {to}");
                }
            }
        }

        var listed = s_FolderUses.SelectMany(f => f.Value.Select(to => $"{f.Key} -> {to}")).ToHashSet(StringComparer.Ordinal);
        Assert.True(found.SetEquals(listed), $"not listed: {string.Join(", ", found.Except(listed))}; listed but gone: {string.Join(", ", listed.Except(found))}");
    }

    private static string? folderOf(string name) =>
        name.StartsWith(Game, StringComparison.Ordinal) ? name[Game.Length..].Split('.')[0] : null;
}
