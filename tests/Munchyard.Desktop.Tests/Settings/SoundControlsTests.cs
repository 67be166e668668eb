/*
 * Checks how SoundControls changes, reports and stores the volume and the mute, against a real
 * settings file in a temporary folder. Each test works the controls, then loads the file afresh to
 * compare what is heard in this run with what was saved. The log sink is shared by the whole
 * process, so the class swaps it for a memory one and puts the old one back in Dispose.
 */
using Munchyard.Desktop.Settings;
using Munchyard.Engine.Logging;

namespace Munchyard.Desktop.Tests.Settings;

public sealed class SoundControlsTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-controls-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the earlier sink, not the
    /// memory one.
    /// </summary>
    private readonly ILogSink m_OldSink = Log.Sink;

    public SoundControlsTests() => Log.Sink = new MemoryLogSink();

    /// <summary>
    /// A new SettingsFile on each use, so a Load here does not lean on the instance the controls
    /// hold. The name hides System.IO.File, which is why that is written out in full below.
    /// </summary>
    private SettingsFile File => new(Path.Combine(m_Folder, SettingsFile.FileName));

    public void Dispose()
    {
        Log.Sink = m_OldSink;
        // The constructor does not create the folder; it exists only once something has been
        // saved.
        if (Directory.Exists(m_Folder))
        {
            Directory.Delete(m_Folder, recursive: true);
        }
    }

    [Fact]
    public void MuteThisRunSilencesItWithoutWritingTheMuteIntoTheFile()
    {
        var controls = new SoundControls(File, muteThisRun: true);
        Assert.True(controls.Audio.Muted);
        Assert.Equal(0f, controls.Audio.EffectsLevel);
        Assert.False(System.IO.File.Exists(File.Path), "starting writes nothing");

        // Turned down while muted: the run stays silent, the file gets the volume and not the mute.
        Assert.Equal("Sound off", controls.StepVolume(-1));
        Assert.True(controls.Audio.Muted);
        var stored = File.Load().Audio;
        // One step down from the starting 0.8 gives 0.7.
        Assert.Equal((0.7f, false), (stored.Master, stored.Muted));

        // The player's own mute is kept for good.
        Assert.Equal("Sound on", controls.ToggleMute());
        // A step of zero leaves the level alone and returns its label.
        Assert.Equal("Volume 70%", controls.StepVolume(0));
        Assert.False(File.Load().Audio.Muted);
        Assert.Equal("Sound off", controls.ToggleMute());
        Assert.True(File.Load().Audio.Muted);
        Assert.True(new SoundControls(File, muteThisRun: false).Audio.Muted);
    }

    [Fact]
    public void TheVolumeStepsByTenthsWithinRangeAndAStepUpEndsAMute()
    {
        var controls = new SoundControls(File, muteThisRun: false);
        controls.ToggleMute();
        Assert.Equal("Volume 90%", controls.StepVolume(1));
        Assert.False(File.Load().Audio.Muted);
        Assert.Equal("Volume 100%", controls.StepVolume(1));
        Assert.Equal("Volume 100%", controls.StepVolume(1));
        // Ten steps bring 100% down to zero; the other two show that it stops there.
        for (var i = 0; i < 12; i++)
        {
            controls.StepVolume(-1);
        }

        Assert.Equal(0f, controls.Audio.Master);
        Assert.Equal(0f, File.Load().Audio.Master);
    }
}
