using System.Globalization;
using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.UI;
using Munchyard.Game.Menus;
using Munchyard.Game.Texts;
using Munchyard.Game.UI;

namespace Munchyard.Game.Goals;

/// <summary>
/// The achievements as a grid, a page at a time: earned ones bright, the rest faded with a progress
/// bar for the counted ones, secret ones as "???" with their hint until earned. The header gives how
/// many are earned and the share of income they add together. A press on the dim closes it.
/// </summary>
public sealed class AchievementsWindow : Card
{
    private static readonly Rgba EarnedColor = Rgba.Hex("#FFE9A8");
    private static readonly Rgba OpenColor = Rgba.Hex("#FFFFFF");

    private Action? m_Close;
    private Action? m_Previous;
    private Action? m_Next;

    public List<AchievementCell> cells = new();
    public Text? header;
    public Text? pageText;
    public Button? previousPage;
    public Button? nextPage;

    /// <summary>Whose achievements it shows; given once the managers are made.</summary>
    public Achievements? Source { get; set; }

    /// <summary>Each row's icon, in the table's order.</summary>
    public IReadOnlyList<Sprite?> Icons { get; set; } = [];

    /// <summary>The breed each row's icon shows, or none: a breed not yet met shows as its silhouette.</summary>
    public IReadOnlyList<Config.AnimalData?> IconBreeds { get; set; } = [];

    public int Page { get; private set; }

    public int Pages => Source is null || cells.Count == 0 ? 1 : Math.Max(1, (Source.Table.Achievements.Count + cells.Count - 1) / cells.Count);

    public override void Start()
    {
        GameTexts.Of(Scene).Changed.AddListener(Fill);
        m_Close ??= Close;
        m_Previous ??= () => Turn(-1);
        m_Next ??= () => Turn(1);
        dim?.SceneObject.GetComponent<Button>()?.OnClick.AddListener(m_Close);
        previousPage?.OnClick.AddListener(m_Previous);
        nextPage?.OnClick.AddListener(m_Next);
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (m_Close is not null)
        {
            dim?.SceneObject.GetComponent<Button>()?.OnClick.RemoveListener(m_Close);
            previousPage?.OnClick.RemoveListener(m_Previous!);
            nextPage?.OnClick.RemoveListener(m_Next!);
        }
    }

    /// <summary>Moves by <paramref name="by"/> pages, round from the last to the first.</summary>
    public void Turn(int by)
    {
        Page = (((Page + by) % Pages) + Pages) % Pages;
        Fill();
    }

    /// <summary>Puts the page's achievements in the cells, as they stand now.</summary>
    public void Fill()
    {
        if (Source is not { } source)
        {
            return;
        }

        var table = source.Table;
        var texts = GameTexts.Of(Scene).Current;
        header?.Value = texts.Get("goals-header", TextArg.Count("earned", source.EarnedCount), TextArg.Count("total", table.Achievements.Count), TextArg.Text("share", AchievementText.Share(source.TotalShare, texts)));
        pageText?.Value = texts.Get("goals-page", TextArg.Count("page", Page + 1), TextArg.Count("pages", Pages));
        for (var c = 0; c < cells.Count; c++)
        {
            var i = (Page * cells.Count) + c;
            var cell = cells[c];
            cell.Root.SetActive(i < table.Achievements.Count);
            if (i < table.Achievements.Count)
            {
                fill(cell, table.Achievements[i], i, source, texts);
            }
        }
    }

    protected override void OnOpening() => Fill();

    // A breed not met yet keeps its looks to itself, as in the breed list.
    private Sprite? icon(int index)
    {
        var breed = index < IconBreeds.Count ? IconBreeds[index] : null;
        if (breed is not null && !UI.NewDogUnlockWindow.CheckIfUnlocked(breed.BreedName))
        {
            return breed.LockedIcon;
        }

        return index < Icons.Count ? Icons[index] : null;
    }

    private void fill(AchievementCell cell, Achievement a, int index, Achievements source, Localizer texts)
    {
        var earned = source.IsEarned(index);
        var hidden = a.Secret && !earned;
        cell.Background.Color = earned ? EarnedColor : OpenColor;
        cell.Icon.Sprite = hidden ? null : icon(index);
        cell.Icon.Enabled = !hidden;
        cell.Icon.Alpha = earned ? 1f : 0.45f;
        cell.Mystery.Value = hidden ? "?" : "";
        cell.Name.Value = hidden ? texts.Get(AchievementText.Unknown) : AchievementText.Name(a, texts);
        cell.Line.Value = AchievementText.Line(a, hidden, texts);
        var counted = a.Counted && !earned && !hidden;
        cell.Bar.SetActive(counted);
        cell.Count.Value = counted ? AchievementText.Count(a, source.Progress(index), texts) : earned ? texts.Get("goals-earned") : "";
        if (counted)
        {
            var share = (float)Math.Clamp(source.Progress(index) / a.Threshold, 0d, 1d);
            cell.Fill.SizeDelta = new Vector2(cell.BarWidth * share, cell.Fill.SizeDelta.Y);
            cell.Fill.SceneObject.SetActive(share > 0f);
        }
    }
}
