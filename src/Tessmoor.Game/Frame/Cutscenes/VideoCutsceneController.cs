/*
 * Runs a cutscene from PlayCutscene to FinishCutscene, with isPlaying guarding both. PlayCutscene
 * swaps the gameplay interface for the cutscene and asks the player to prepare; the Prepared event
 * then shows the picture and starts playback. The end of the video, the skip button and a failure
 * all lead to FinishCutscene, which swaps everything back.
 */
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;
using Tessmoor.Platform.Video;

namespace Tessmoor.Game.Frame.Cutscenes;

/// <summary>Plays one video over the game, with a skip button, and hands control back when it ends.</summary>
public sealed class VideoCutsceneController : Component
{
    public required VideoPlayer videoPlayer;

    /// <summary>Shows the frames, in their own proportions.</summary>
    public required Image videoImage;
    public required WorldObject cutsceneVisuals;

    /// <summary>Hidden while the video plays.</summary>
    public required WorldObject gameplayUI;
    public required Button skipButton;
    public Component[] disableDuringCutscene = [];

    public bool isPlaying;

    protected override void OnCreate()
    {
        cutsceneVisuals.SetActive(false);
        skipButton.Clicked += SkipCutscene;
        videoPlayer.Prepared += OnPrepared;
        videoPlayer.Ended += FinishCutscene;
        videoPlayer.Failed += OnFailed;
    }

    protected override void OnDestroy()
    {
        skipButton.Clicked -= SkipCutscene;
        videoPlayer.Prepared -= OnPrepared;
        videoPlayer.Ended -= FinishCutscene;
        videoPlayer.Failed -= OnFailed;
    }

    public bool HasVideoSource() => videoPlayer.Clip is not null;

    public void PlayCutscene()
    {
        if (isPlaying)
            return;
        if (!HasVideoSource())
        {
            Log.Warning("Video Cutscene has no Video Clip assigned.");
            return;
        }
        // Comes before Prepare, because OnPrepared ignores the event unless isPlaying is already
        // true.
        SetPlaying(true);
        // Stays hidden until OnPrepared has given it the new texture, so that a picture left from
        // an earlier run doesn't show meanwhile.
        videoImage.Enabled = false;
        videoPlayer.Prepare();
    }

    public void SkipCutscene() => FinishCutscene();

    public void FinishCutscene()
    {
        if (!isPlaying)
            return;
        videoPlayer.Stop();
        SetPlaying(false);
    }

    public void SetGameplayBehavioursEnabled(bool value)
    {
        foreach (var behaviour in disableDuringCutscene.Where(behaviour => behaviour.Exists()))
            behaviour.Enabled = value;
    }

    private void SetPlaying(bool playing)
    {
        isPlaying = playing;
        gameplayUI.SetActive(!playing);
        cutsceneVisuals.SetActive(playing);
        // Afterwards the whole list is switched on, including a behaviour that was already off
        // before the cutscene.
        SetGameplayBehavioursEnabled(!playing);
    }

    private void OnPrepared()
    {
        // After a skip during preparation the event may still arrive; without this check the video
        // would start while the game is running again.
        if (!isPlaying)
            return;
        videoImage.Sprite = new Sprite(videoPlayer.Texture!);
        videoImage.Enabled = true;
        videoPlayer.Play();
    }

    private void OnFailed(string message)
    {
        Log.Error($"Video cutscene playback failed: {message}");
        FinishCutscene();
    }
}
