namespace Munchyard.Desktop.Tests.Input;

/// <summary>
/// Two scripts that play the same without the mouse, one with keys alone and one with the pad alone:
/// they open the breed list, buy each of the five purchases on a save with Cash enough, raise the volume
/// on the settings card and close every card. Each takes screenshots (paw.png, list.png, row.png,
/// closed.png) into the folder given; played headless, the screenshots are not taken.
/// </summary>
internal static class NoMouseScripts
{
    public static string[] Keys(string shots) =>
    [
        "wait 10",
        "key Tab", "wait 2", $"screenshot {Path.Combine(shots, "paw.png")}", // the ring shows on the paw
        "key Enter", "wait 40", $"screenshot {Path.Combine(shots, "list.png")}", // the breed list
        "key Enter", "wait 40", // a press on it closes it
        "key Down", "key Down", "key Down", // Settings, Goals, Animal
        "key Enter", "wait 40", "key Enter", "wait 40", // a chick, and its greeting closed
        "key Enter", "wait 20", "key Enter", "wait 20",
        "key Right", "key Enter", "wait 20", // Income
        "key Right", "key Enter", "wait 20", // Speed
        "key Right", "key Enter", "wait 200", "key Esc", "wait 40", // Merge: a duckling, greeted
        "key Right", "key Enter", "wait 90", // Decor
        "key Up", "key Up", "key Enter", "wait 5", // the next level's arrow, Goals, then the achievements card
        "key Esc", "wait 40",
        "key Up", "key Enter", "wait 5", // Settings
        "key Down", "key Enter", "wait 2", $"screenshot {Path.Combine(shots, "row.png")}", // from the page arrow down to the volume's plus
        "key Esc", "wait 5", $"screenshot {Path.Combine(shots, "closed.png")}",
        "quit",
    ];

    // A shows the ring, the D-pad and the stick move it, B closes, Start opens the settings.
    public static string[] Pad(string shots) =>
    [
        "wait 10",
        "pad A", "wait 2", $"screenshot {Path.Combine(shots, "paw.png")}",
        "pad A", "wait 40", $"screenshot {Path.Combine(shots, "list.png")}",
        "pad A", "wait 40",
        "pad-stick left 0.0 -1.0 30", "pad Down", // the stick twice (once, and once more held), then the D-pad
        "pad A", "wait 40", "pad B", "wait 40",
        "pad A", "wait 20", "pad A", "wait 20",
        "pad Right", "pad A", "wait 20",
        "pad-stick left 1.0 0.0 2", "pad A", "wait 20",
        "pad Right", "pad A", "wait 200", "pad B", "wait 40",
        "pad Right", "pad A", "wait 90",
        "pad-stick left 0.1 0.9 30", "pad A", "wait 5", "pad B", "wait 40",
        "pad Start", "wait 5",
        "pad Down", "pad A", "wait 2", $"screenshot {Path.Combine(shots, "row.png")}",
        "pad B", "wait 5", $"screenshot {Path.Combine(shots, "closed.png")}",
        "quit",
    ];
}
