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
        typeof(Munchyard.Game.Registry.Managers).Assembly,
        typeof(Content.GameRoot).Assembly,
        typeof(Desktop.Host.GameHost).Assembly,
        typeof(Raylib_cs.Raylib).Assembly).Build();

    /// <summary>
    /// The game logic's folders from the bottom up: a folder uses only folders below it. At the bottom the words
    /// (Texts), the kit (Core), the moments, the configuration, the numbers and the menus' base; then the model
    /// (seasons, camera, bowls, levels, the time away), then the views and what listens to the model; at the top the
    /// registry of managers, which nothing of the game asks: the composition root hands each part what it uses.
    /// </summary>
    private static readonly string[] s_FolderOrder =
    [
        "Texts", "Core", "Moments", "Config", "Properties", "Menus", "Seasons", "Camera", "Bowl", "Levels", "Away", "UI", "Stats",
        "Feedback", "Goals", "Speech", "Registry",
    ];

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
        // The numbers only tell a counter their text; the resource registry reaches the HUD through its own interface.
        Types().That().ResideInNamespace("Munchyard.Game.Properties")
            .Should().NotDependOnAny(Types().That().ResideInNamespaceOrBelow("Munchyard.Game.UI")).Check(s_Code);
    }

    [Fact]
    public void EachFolderOfTheGameUsesOnlyTheFoldersBelowIt()
    {
        var against = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var type in s_Code.Types)
        {
            if (folderOf(type.Namespace.FullName) is not { } from)
            {
                continue;
            }

            foreach (var dependency in type.Dependencies)
            {
                if (folderOf(dependency.Target.Namespace.FullName) is { } to && to != from && rank(to) >= rank(from))
                {
                    against.TryAdd($"{from} -> {to}", $"{type.Name} uses {dependency.Target.Name}");
                }
            }
        }

        Assert.True(against.Count == 0, $"against the order: {string.Join("; ", against.Select(e => $"{e.Key} ({e.Value})"))}");
    }

    [Fact]
    public void TheOrderNamesEveryFolderOfTheGame()
    {
        var folders = s_Code.Types.Select(t => folderOf(t.Namespace.FullName)).OfType<string>().ToHashSet(StringComparer.Ordinal);
        Assert.Equal(folders.Order(StringComparer.Ordinal), s_FolderOrder.Order(StringComparer.Ordinal));
    }

    private static int rank(string folder) => Array.IndexOf(s_FolderOrder, folder) is var i and >= 0 ? i : int.MaxValue;

    private static string? folderOf(string name) =>
        name.StartsWith(Game, StringComparison.Ordinal) ? name[Game.Length..].Split('.')[0] : null;
}
