/*
 * Assembles the objective interface of a scene and wires it to GameObjectiveUIManager. Build makes
 * the two panels, the side button, the list page and its carousel, then hands them over together
 * when it adds that manager. Clicks travel the other way, through the manager's static instance.
 * Task lines and cards are passed as templates, so their containers are empty when Build ends.
 */
using Tessmoor.Game.Frame.Notices;
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Progression.Objectives.Panels;
using Tessmoor.Level.Toolkit;
using Tessmoor.Level.Toolkit.Figures;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Progression;

/// <summary>Builds the objective ladder with its two panels, its button and its list of cards.</summary>
internal static class ObjectiveScreens
{
    private const float SmallWidth = 280;
    private const float BigWidth = 400;
    /// <summary>
    /// Comes to -340, which leaves the small panel's right edge 60 units outside the left edge of
    /// its place.
    /// </summary>
    private const float OffScreen = -SmallWidth - 60;

    private static readonly Sprite PanelFace = new BoxSprite
    {
        Radius = 14,
        Color = Theme.Paper.WithAlpha(0.95f),
        Shadow = 6,
    };

    /// <summary>
    /// AddPanel does not scale these lines, so each panel has a template with its own text size;
    /// the marks and padding follow from that size in TaskLine.
    /// </summary>
    private static readonly Template SmallLine = TaskLine(14.5f);
    private static readonly Template BigLine = TaskLine(19);

    /// <summary>
    /// Read anew at each click, because Build creates the callbacks before it adds the manager. A
    /// stored copy would keep whichever instance was there when it was taken.
    /// </summary>
    private static GameObjectiveUIManager Manager => GameObjectiveUIManager.instance;

    public static void Build(Scene scene, GameScreens screens)
    {
        scene.Add("Objectives").Add(new GameObjectiveManager { gameObjectives = ObjectiveTable.Build() });
        var small = AddPanel(
            screens.Objective,
            "Current objective",
            SmallWidth,
            SmallLine,
            () => Manager.OnPressObjectivePanel()
        );
        var big = AddPanel(
            screens.Objective,
            "Objective details",
            BigWidth,
            BigLine,
            () => Manager.OnPressObjectiveBigPanel()
        );
        // Only the small panel slides, and it stays active while off the screen. The big one has
        // no animator and is simply switched on and off, starting off.
        AddSlides(small.container.Require<Element>());
        big.container.SetActive(false);

        var button = screens.Walking.AddSideButton(
            SideSlot.Objectives,
            "Goals",
            Icons.Flag,
            Key.L,
            () => Manager.EnableObjectivesListPanel(true)
        );
        var list = screens.Pages.AddPage(
            "Objective list",
            "Objectives",
            Icons.Flag,
            () => Manager.EnableObjectivesListPanel(false)
        );
        // The camera is off behind the list, so there is no world to dim.
        list.Root.Require<Image>().Color = Theme.Night.Lighter(0.08f);
        screens.Root.Add(
            new GameObjectiveUIManager
            {
                smallPanel = small,
                bigPanel = big,
                objectiveListDisplayBtn = button.Face(),
                popUpBtnImg = Theme.Raised(Theme.Info),
                objectivesRewardPanel = list.Root,
                objectivesCardCntnr = AddCarousel(list.Body),
                premiumObjectiveCardRef = ObjectiveCards.Premium,
                objectiveCardRefs = ObjectiveCards.Plain,
            }
        );
    }

    /// <summary>
    /// Sizes are written for the small panel and multiplied by the width's ratio to it: at 400 wide
    /// the scale is about 1.43, so the heading's 17 becomes about 24.3. The title row's spacing and
    /// the side insets of the reward text stay fixed. The outer container is what gets moved or
    /// hidden; the card inside it takes the click.
    /// </summary>
    private static ObjectivePanel AddPanel(Element place, string name, float width, Template line, Action onTap)
    {
        var scale = width / SmallWidth;
        var container = place.AddGroup(name).At(Anchor.TopLeft).Wide(width);
        var card = container.AddPanel($"{name} card", PanelFace).At(Anchor.TopLeft).Wide(width);
        card.AsColumn(7 * scale, 10 * scale).OnClick(onTap);

        var title = card.AddRow(24 * scale, 7);
        title.AddIcon(Icons.Flag, 20 * scale, Theme.Accent);
        var heading = title.AddText("", TextStyle.Heading.Sized(17 * scale).Left).Grows();
        var tasks = card.AddColumn(4 * scale);
        var band = card.AddImage(Theme.Rounded, Theme.Night).Tall(26 * scale);
        return new ObjectivePanel
        {
            container = container.Owner,
            card = card.Owner,
            objectiveHeading = heading,
            objectiveTasksCntnrList = tasks.Owner,
            objectiveTaskPrefabRef = line,
            objectiveRewardTxt = band.AddText("", TextStyle.Strong.Sized(12.5f * scale).In(Theme.Gold))
                .Fill(6, 0, 6, 0),
        };
    }

    private static void AddSlides(Element panel)
    {
        // Shown runs from 0, off the screen, to 1, in place. The blend is not clamped, so the
        // overshoot of OutBack carries the panel a little past its place before it settles.
        void Pose(float shown, float scale = 1)
        {
            panel.Position = new Vector2(float.Lerp(OffScreen, 0, shown), 0);
            panel.Owner.LocalScale = new Vector3(scale);
        }

        // The OffScreen state has no pose of its own and keeps the panel where it was last put:
        // here at first, later at the end of GoingOut, where shown is 0 again. OnScreen does set
        // its pose, which also restores the scale if the pulse is cut short. That pulse swells
        // twice in its 2 seconds, to 1.05 at a quarter and three quarters of the way.
        Pose(0);
        panel
            .Owner.Add(new Animator())
            .Still("OffScreen")
            .Once("ComingIn", 0.4f, progress => Pose(Ease.OutBack.At(progress)))
            .Once("GoingOut", 0.3f, progress => Pose(1 - progress * progress))
            .Once("ScaleUpDown", 2, progress => Pose(1, 1 + 0.025f * (1 - MathF.Cos(progress * 2 * MathF.Tau))))
            .Still("OnScreen", () => Pose(1));
    }

    /// <summary>
    /// The padding grows with the text so that it clears the floating marks: at 14.5 the text
    /// starts at 26.5, while the tick is 19.5 wide and the ring 17.5. Unlike a card's slot, the
    /// line's component holds both marks.
    /// </summary>
    private static Template TaskLine(float size) =>
        new(
            "Task line",
            () =>
            {
                var line = Widgets.Detached("Task line").AsColumn();
                line.Padding = new Insets(size + 12, 0, 0, 0);
                var text = line.AddParagraph("", TextStyle.Body.Sized(size).Left);
                var open = ObjectiveCards.AddOpenMark(line, size + 3);
                var done = line.AddIcon(Icons.Done, size + 5).At(Anchor.TopLeft, 0, -1).Floating();
                line.Owner.Add(
                    new ObjectivePrefabsUI
                    {
                        text = text,
                        completedImg = done.Owner,
                        uncompletedImg = open.Owner,
                    }
                );
                return line.Owner;
            }
        );

    private static CenterScaledScrollerContent AddCarousel(Element body)
    {
        var well = body.AddImage(Theme.Well).Fill(0, 0, 0, 30);
        well.Element.ClipsChildren = true;
        body.AddText("Drag the cards or turn the wheel to look ahead.", TextStyle.Small).AcrossBottom(0, 22);

        // A tenth larger than one card, 319 by 495. The well does the clipping, not this view, so
        // neighboring cards stay visible out to the well's edges.
        var view = well.AddGroup("Carousel").Sized(ObjectiveCards.Width * 1.1f, ObjectiveCards.Height * 1.1f);
        // Invisible, and 600 units wider than the view on either side, so that a drag can also
        // start beside the cards. It is added before them so that it lies behind.
        view.AddPanel("Grip").Fill(-600, -60, -600, -60).Color = Color.White.WithAlpha(0);
        var content = view.AddGroup("Cards").DownLeft(0, 0);
        content.AsRow(spacing: 0).Snug();
        // The wheel distance equals one card's width because the row has no spacing; a gap between
        // cards would have to be added here too.
        view.Owner.Add(
            new CenterScaledScrollRect
            {
                IsHorizontal = true,
                Content = content,
                WheelDistance = ObjectiveCards.Width,
            }
        );
        return content.Owner.Add(new CenterScaledScrollerContent { scrollView = view });
    }
}
