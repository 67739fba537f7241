/*
 * Builds a hidden full-screen layer for video and hands its parts to a VideoCutsceneController.
 * The controller and the video player sit on the canvas's own object, while only the black
 * backdrop beneath it is hidden and passed as the visuals, so showing or hiding the picture leaves
 * the controller's object alone.
 */
using Tessmoor.Game.Frame.Cutscenes;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Scenes;
using Tessmoor.Platform.Video;

namespace Tessmoor.Level.Frame;

/// <summary>Where a video plays over the game. None ships yet, so nothing starts it.</summary>
internal static class CutsceneScreen
{
    public static void Build(Scene scene, GameScreens screens)
    {
        var canvas = Widgets.Screen("Cut-scene", CanvasOrder.Cutscene);
        var backdrop = canvas.AddBackdrop("Video").Hidden();
        backdrop.Color = new Color(0, 0, 0, 1);
        var holder = scene.Add(canvas.Owner);
        holder.Add(
            new VideoCutsceneController
            {
                videoPlayer = holder.Add(new VideoPlayer()),
                videoImage = backdrop.AddImage(null).Fill(),
                cutsceneVisuals = backdrop.Owner,
                gameplayUI = screens.Stack.Owner,
                skipButton = backdrop
                    .AddButton("Skip", style: ButtonStyle.Glass)
                    .WithKey(Key.Escape)
                    .At(Anchor.BottomRight, Theme.Margin, Theme.Margin),
            }
        );
    }
}
