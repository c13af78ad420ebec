/*
 * Checks that ZButton passes its presses to the ZGameScene on the canvas root and plays its own
 * clip. Pointer frames go through UIWorld, and RecordingScreen keeps the calls in order. The
 * constructor sets up both audio managers before any button exists, and the sound test reads them
 * through their Instance.
 */
using System.Numerics;
using Zelvorin.Engine.Audio;
using Zelvorin.Game.effects;
using Zelvorin.Game.framework;
using Zelvorin.Game.framework.audio;
using Zelvorin.Tests.UI;

namespace Zelvorin.Tests.Effects;

public sealed class ZButtonTests : IDisposable
{
    public enum SceneParent { Direct, Nested }

    private static readonly Vector2 Centre = new(270f, 480f);
    /// <summary>
    /// Well outside the 300 by 120 button around Centre.
    /// </summary>
    private static readonly Vector2 Elsewhere = new(20f, 900f);

    private readonly UIWorld _world = new();
    /// <summary>
    /// 4410 samples at 44100 a second last 0.1 s, so the clip is still playing after the single
    /// frame of the sound test.
    /// </summary>
    private readonly AudioClip _clip = new("pop", new float[4410], 44100);

    public ZButtonTests()
    {
        // The mute setting is stored before AudioPlayerMgr is added, so the manager finds it when
        // it starts.
        _world.Runtime.Store.SetInt(StoredKeys.IsAudioMuted, 1);
        _world.Runtime.Scene.CreateObject("AudioPlayer").AddComponent<AudioPlayerMgr>();
        _world.Runtime.Scene.CreateObject("Audio").AddComponent<ZAudioMgr>();
    }

    public void Dispose() => _world.Dispose();

    private ZButton Button(SceneParent parent)
    {
        // The holder is made in both cases, but the button goes inside it only when nested; the
        // controller is then more than one level up.
        var holder = _world.Rect("Holder", Vector2.Zero, new Vector2(400f, 200f));
        var button = _world.Button("Play", Vector2.Zero, new Vector2(300f, 120f), parent == SceneParent.Nested ? holder.GameObject : null);
        return button.GameObject.AddComponent(new ZButton { m_audioSFX = _clip });
    }

    [Theory]
    [InlineData(SceneParent.Direct, true)]
    [InlineData(SceneParent.Nested, true)]
    [InlineData(SceneParent.Nested, false)] // controller attached after its buttons
    public void Down_and_a_completed_click_reach_the_controller_on_the_root(SceneParent parent, bool controllerFirst)
    {
        var screen = controllerFirst ? _world.Canvas.GameObject.AddComponent<RecordingScreen>() : null;
        var button = Button(parent);
        // Adds the controller now if it was not added before the button; a button that looked for
        // it only while being attached would miss it here.
        screen ??= _world.Canvas.GameObject.AddComponent<RecordingScreen>();

        _world.Frame(true, Centre);
        Assert.Equal(new[] { ("down", button) }, screen.Presses);

        _world.Frame(false, Centre);
        Assert.Equal(new[] { ("down", button), ("up", button) }, screen.Presses);
    }

    [Fact]
    public void A_press_released_off_the_button_is_only_a_down()
    {
        var screen = _world.Canvas.GameObject.AddComponent<RecordingScreen>();
        Button(SceneParent.Direct);

        _world.Tap(Centre, Elsewhere);

        // The release elsewhere must add no "up", so the controller can treat "up" as a completed
        // click.
        Assert.Equal(new[] { "down" }, screen.Presses.Select(p => p.Kind));
    }

    [Fact]
    public void Its_own_clip_plays_on_the_press_even_while_sound_is_muted()
    {
        _world.Canvas.GameObject.AddComponent<RecordingScreen>();
        Button(SceneParent.Direct);
        Assert.True(AudioPlayerMgr.Instance!.isMuted);

        _world.Frame(true, Centre);

        // Compared by reference, so another clip playing at the same time cannot satisfy the
        // check.
        Assert.Contains(ZAudioMgr.Instance!.m_listAudioSource, s => s.IsPlaying && ReferenceEquals(s.Clip, _clip));
    }
}
