/*
 * Checks how the single sound manager comes into being, where its mute flags come from, and when
 * it stops being reachable. Each test builds a SoundFixture, which binds a fresh game over silent
 * clips but makes no manager; the first read of SoundManager.Instance, directly or through the
 * fixture's Manager, does that. Whatever a test wants the manager to find, such as a placed
 * component or stored settings, must therefore be set up between those two steps.
 */
using Kelpo.Engine.Audio;
using Kelpo.Engine.Nodes;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;
using static Kelpo.Game.UI.SoundManager;

namespace Kelpo.Game.Tests.Sound;

/// <summary>
/// The manager is reached through static state, so these tests share a collection, which keeps
/// xUnit from running them in parallel with its other tests.
/// </summary>
[Collection(GameManagerCollection.Name)]
public class SoundManagerInstanceTests
{
    [Fact]
    public void The_first_access_makes_one_kept_manager_with_its_sources_and_every_clip()
    {
        using var sound = new SoundFixture();

        var manager = SoundManager.Instance!;

        Assert.Same(manager, SoundManager.Instance);
        Assert.Equal(InstanceObjectName, manager.Node.Name);
        Assert.Contains(manager.Node, sound.World.KeptRoots);
        Assert.Equal([1f, 1f / 2, 1f / 3, 1f / 4, 1f / 5], manager.maEffectWaveAudioSource.Select(s => s.Volume));
        var sources = manager.Node.Components.OfType<AudioSource>().ToList();
        // Five effect sources plus the BGM, loop and colour bomb sources make eight; a source
        // shared between two roles would lower the count.
        Assert.Equal(8, sources.Distinct().Count());
        Assert.Contains(manager.mBGMAudioSource, sources);
        Assert.Contains(manager.mLoopEffectSource, sources);
        Assert.Contains(manager.mColorBombSource, sources);
        Assert.Equal(Enumerable.Range(0, 73), manager.m_Clips.Keys.Select(k => (int)k).Order());
        Assert.All(manager.soundCount.Values, count => Assert.Equal(0, count));
    }

    [Fact]
    public void A_manager_placed_in_the_scene_is_found_and_initialised()
    {
        using var sound = new SoundFixture();
        var placed = sound.World.CreateNode("Audio").AddComponent<SoundManager>();

        Assert.Same(placed, SoundManager.Instance);
        Assert.Equal(73, placed.m_Clips.Count);
    }

    [Fact]
    public void After_the_quit_there_is_no_manager_and_late_per_object_sounds_skip_it()
    {
        using var sound = new SoundFixture();
        // Taken before the quit, because Instance gives null afterwards and the list checked at
        // the end is read through this reference.
        var manager = sound.Manager;
        var node = sound.World.CreateNode("Button");
        node.AddComponent(new AudioSource(sound.Device) { Clip = manager.m_Clips[eSoundType.BtnOK] });
        node.AddComponent<TL_SoundEffect>();

        sound.World.Quit();
        node.Destroy();
        sound.Step();

        Assert.Null(SoundManager.Instance);
        Assert.True(node.IsDestroyed);
        Assert.Single(manager.tl_audiosource);
    }

    [Fact]
    public void Binding_a_new_game_forgets_the_manager_of_the_old_one()
    {
        SoundManager old;
        // The first fixture is disposed before the second binds its game; only the reference
        // outlives it.
        using (var first = new SoundFixture()) old = first.Manager;
        using var second = new SoundFixture();

        Assert.NotSame(old, second.Manager);
        Assert.Same(second.World, second.Manager.World);
    }

    [Theory]
    [InlineData("True", "False", true, false)]
    [InlineData("False", "True", false, true)]
    [InlineData(null, null, false, false)]
    [InlineData("yes", "1", false, false)]
    public void The_mute_flags_come_from_the_stored_settings(string? wave, string? bgm, bool effectsMuted, bool musicMuted)
    {
        // Null leaves the key unwritten, and "yes" and "1" show that only "True" mutes.
        using var sound = new SoundFixture();
        if (wave != null) EncryptedPlayerPrefs.SetString(SoundSettings.WaveMuteKey, wave);
        if (bgm != null) EncryptedPlayerPrefs.SetString(SoundSettings.BgmMuteKey, bgm);

        var manager = sound.Manager;

        Assert.Equal((effectsMuted, musicMuted), (manager.bEffectWaveMute, manager.bgmMute));
    }

    [Fact]
    public void A_stored_setting_failing_its_check_reads_as_not_muted()
    {
        using var sound = new SoundFixture();
        EncryptedPlayerPrefs.SetString(SoundSettings.WaveMuteKey, "False");
        // Overwrites the value beneath the encrypted layer, so the check stored for "False" no
        // longer matches; were it ignored, "True" would mute the effects.
        sound.World.Preferences.SetString(SoundSettings.WaveMuteKey, "True");

        Assert.False(sound.Manager.bEffectWaveMute);
    }
}
