using Tessmoor.Game.Frame.Notices;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Supply.Store;
using Tessmoor.Level.Frame.Screens;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Navigation;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Progression;

/// <summary>Builds the tutorial: its overlay, card and hand on the screen, and its pointer and path in the world.</summary>
internal static class TutorialGuidance
{
    /// <summary>How far over the pointer the arrow's tip hangs, in metres, before its bob.</summary>
    public const float ArrowHover = 1.05f;

    private static readonly Sprite CutOutFrame = new BoxSprite
    {
        Radius = 12,
        Color = Color.White.WithAlpha(0),
        BorderWidth = 4,
        BorderColor = Theme.Gold,
    };

    private static readonly Mesh Arrow = Mesh.Build(b =>
    {
        b.Cone(new(0, 0.2f, 0), 0, 0.3f, 0.4f, Theme.Gold, sides: 4).Faceted().Glow(0.7f);
        b.Box(new(0, 0.56f, 0), new(0.2f, 0.34f, 0.2f), Theme.Gold).Turn(0, 45, 0).Glow(0.7f);
    });

    public static void Build(Scene scene, GameScreens screens)
    {
        var bar = AddBar(screens.Display);
        var overlay = screens.Tutorial.AddBackdrop("Tutorial overlay");
        var cutOutHome = overlay.AddGroup("Cut-out home").Fill();
        var cutOut = AddCutOut(cutOutHome);
        overlay.Hole = cutOut.Element;
        var tapPanel = AddTapPanel(screens.Tutorial);
        var (card, instruction, tapLine) = AddCard(screens.Tutorial);
        DisplayButtons.AddPause(overlay, screens.Pages, isOverPages: true);
        var handHome = screens.Tutorial.AddGroup("Hand home").Fill();

        var targets = new TutorialTargets(scene, screens, bar);
        var holder = scene.Add("Tutorial");
        var pointer = holder.AddChild("Pointer");
        var arrow = AddArrow(pointer);
        var errands = holder.Add(new ErrandPointer());
        holder.Add(new PlotLead());
        holder.Add(new CartonLead());
        holder.Add(new EdgePointer { marker = arrow.Parent!, errands = errands });
        holder.Add(
            new GameTutorialManager
            {
                tutorialAreas = TutorialTable.Build(targets),
                tutorialOverlayPanel = overlay,
                overlayTapPanel = tapPanel,
                cutOutObject = cutOut,
                cutOutObjectParent = cutOutHome.Owner,
                animHandObj = TutorialHand.Build(handHome, targets),
                handAnimDefaultParent = handHome.Owner,
                overlayInstructionCntnr = card,
                overlayInstructionTxt = instruction,
                overlayInstructionTapPress = tapLine,
                targetPointer = pointer,
                targetArrow = arrow,
                pathLine = holder.AddChild("Path").Add(new PathLine { Color = Theme.Accent, Walker = Walker.Guide }),
            }
        );
    }

    /// <summary>The ordinary Store and Tools buttons refuse during the tutorial; these copies lie over them.</summary>
    private static WorldObject AddBar(Element display)
    {
        var bar = display.AddGroup("Tutorial bar").Fill().Hidden();
        Button[] buttons =
        [
            bar.AddSideButton(
                SideSlot.Store,
                "Store",
                Icons.Cart,
                Key.P,
                () => UIController.instance.OnPressPcTutorial()
            ),
            bar.AddSideButton(
                SideSlot.Tools,
                "Tools",
                Icons.Tools,
                Key.Tab,
                () => UIController.instance.OnPressToolButtonTutorial()
            ),
        ];
        foreach (var button in buttons)
            button.Face().Sprite = ButtonStyle.Primary.Face;
        return bar.Owner;
    }

    // The real button shows through the hole, so the copy of its picture is not drawn: only a frame is.
    private static Image AddCutOut(Element home)
    {
        var cutOut = home.AddImage(null).Named("Cut-out").Floating();
        cutOut.Enabled = false;
        var frame = cutOut.AddImage(CutOutFrame).Fill(-Image.HoleMargin);
        home.Owner.Add(new FrameRound(cutOut.Element, frame.Element));
        return cutOut;
    }

    private static WorldObject AddTapPanel(Element layer)
    {
        var panel = layer.AddGroup("Continue").Fill().FreeingCursor();
        panel.Owner.Add(new Image { Color = Color.White.WithAlpha(0), BlocksPointer = true });
        return panel.OnClick(() => GameTutorialManager.instance.OnTutorialInstructionTapped()).OnKeys(Key.Enter).Owner;
    }

    private static (WorldObject Card, Label Instruction, Label TapLine) AddCard(Element layer)
    {
        var card = layer.AddImage(Theme.Card).Named("Tutorial card").Wide(520).PoppingIn().AsColumn(14, padding: 30);
        card.AddIcon(Icons.Info, 52, Theme.Info);
        var instruction = card.AddParagraph("", TextStyle.Heading.Sized(24));
        var tapLine = card.AddText("", TextStyle.Strong.In(Theme.Accent));
        return (card.Owner, instruction, tapLine);
    }

    /// <summary>A gold arrow that bobs and turns above the pointer, inside an outline that shows through walls.</summary>
    private static WorldObject AddArrow(WorldObject pointer)
    {
        var bob = pointer.AddModel("Marker", Arrow, Vector3.Zero);
        var arrow = bob.AddModel("Arrow", Arrow, Vector3.Zero);
        arrow.Add(new Outline { Color = Theme.Accent, ShowsThroughWalls = true });
        bob.Add(new Animator())
            .Loop(
                "Bob",
                1.6f,
                progress =>
                {
                    bob.LocalPosition = Vector3.UnitY * (ArrowHover + 0.12f * MathF.Sin(progress * MathF.Tau));
                    bob.LocalRotation = Rotations.Yaw(progress * 90);
                }
            );
        return arrow;
    }
}

/// <summary>
/// Keeps the gold frame close round the button and its own key cap, so that it leaves whole the key caps of the
/// buttons beside it, such as the next one down the column.
/// </summary>
internal sealed class FrameRound(Element cutOut, Element frame) : Component
{
    /// <summary>How far the frame stands off the button, in canvas units: less than the gap to the next button's key cap.</summary>
    private const float Margin = 3;

    protected override void OnLateFrame()
    {
        if (!cutOut.Owner.IsShown)
            return;
        var button = cutOut.ScreenRect;
        var around = button;
        if (GameTutorialManager.instance.NextStep()?.Step.btnToBeCutOut?.Get<Hotkey>()?.Badge is { IsShown: true } cap)
        {
            var rect = cap.Require<Element>().ScreenRect;
            around = Rect.Between(Vector2.Min(around.Min, rect.Min), Vector2.Max(around.Max, rect.Max));
        }
        var before = (button.Min - around.Min) / Gui.Scale + new Vector2(Margin);
        var after = (around.Max - button.Max) / Gui.Scale + new Vector2(Margin);
        frame.Fill(-before.X, -before.Y, -after.X, -after.Y);
    }
}
