/*
 * Builds the cards of the objective list as templates, one premium and two plain, that share a
 * single builder and differ in name, color and emblem. ObjectiveScreens gives the templates to the
 * interface's manager. Each card made from one carries a GameObjectiveCard with references to its
 * parts, whose heading, tasks and amounts start blank.
 */
using Tessmoor.Game.Frame.Notices;
using Tessmoor.Game.Progression.Objectives.Panels;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Progression;

/// <summary>The cards of the objective list.</summary>
internal static class ObjectiveCards
{
    public const float Width = 290;
    public const float Height = 450;

    private static readonly Sprite OpenMark = new BoxSprite
    {
        Radius = 999,
        BorderWidth = 2,
        BorderColor = Theme.MutedInk.WithAlpha(0.6f),
    };

    public static Template Premium { get; } = Card("Premium card", Theme.Advert, Icons.Trophy);

    public static Template[] Plain { get; } =
    [Card("Blue card", Theme.Info, Icons.Flag), Card("Teal card", Color.Hex(0x23998C), Icons.Flag)];

    /// <summary>The empty ring before a task that is still to do.</summary>
    public static Image AddOpenMark(Component line, float size) =>
        line.AddImage(OpenMark).At(Anchor.TopLeft, 1).Sized(size, size).Floating();

    private static Template Card(string name, Color color, Sprite emblem)
    {
        // Made once for each template, outside the lambda, so cards built from the same template
        // share this sprite: changing it on one would recolor the others.
        var header = new BoxSprite
        {
            Radius = 12,
            Color = color.Lighter(0.15f),
            BottomColor = color,
        };
        return new Template(name, () => Build(name, header, emblem));
    }

    /// <summary>
    /// The column stacks its parts in the order they are added. Of the 450 units of height, the
    /// inset of 9 and padding of 10 leave 412; header, rewards and status take 210 and three gaps
    /// 24, so the tasks get about 178.
    /// </summary>
    private static WorldObject Build(string name, Sprite headerFace, Sprite emblem)
    {
        var root = Widgets.Detached(name, Width, Height).At(Anchor.Left);
        var face = root.AddImage(Theme.Tile).Fill(9).AsColumn(8, padding: 10, fitsHeight: false);
        var header = face.AddImage(headerFace).Tall(104);
        header.AddIcon(emblem, 44).At(Anchor.Top, 0, 14);
        var heading = header.AddText("", TextStyle.Heading.Light).AcrossBottom(10, 30, 8);

        var tasks = face.AddGroup("Tasks").Grows().AsColumn(9, padding: 4, fitsHeight: false);
        var rewards = face.AddImage(Theme.Well).Tall(72).AsRow(0, padding: 4);
        var footer = face.AddGroup("Status").Tall(34);
        var status = footer.AddImage(Theme.Pill, Theme.Night).Fill(30, 2, 30, 2);
        // The initializer's calls add parts as they run, so the order of these lines is layout:
        // currency, Blitz and XP cells from left to right, as ObjectiveTable orders its rewards.
        root.Owner.Add(
            new GameObjectiveCard
            {
                face = face.Owner,
                headingText = heading,
                objectiveStatusText = status.AddText("", TextStyle.Strong.In(Theme.Gold)).Fill(),
                lockObjectiveStatus = footer.AddIcon(Icons.Padlock, 32).Owner,
                taskAvlTexts = [.. Enumerable.Range(0, ObjectiveTable.MostTasks).Select(_ => AddTask(tasks))],
                currencyReward = AddReward(rewards),
                blitzReward = AddReward(rewards),
                XpReward = AddReward(rewards),
                majorReward = AddMajorReward(header),
            }
        );
        return root.Owner;
    }

    /// <summary>
    /// The left padding of 26 keeps the text clear of both marks, which float and so take no row.
    /// The tick spans -1 to 22 and the ring 1 to 20, so a shown tick covers the ring, which the
    /// slot does not hold.
    /// </summary>
    private static GameObjectiveCard.TaskSlot AddTask(Component list)
    {
        var line = list.AddColumn();
        line.Padding = new Insets(26, 0, 0, 0);
        var text = line.AddParagraph("", TextStyle.Body.Sized(16.5f).Left);
        AddOpenMark(line, 19);
        var check = line.AddIcon(Icons.Done, 23).At(Anchor.TopLeft, -1, -2).Floating();
        return new GameObjectiveCard.TaskSlot(line.Owner, text, check.Owner);
    }

    /// <summary>
    /// The height of 64 is what the 72-unit well leaves inside its padding of 4.
    /// </summary>
    private static GameObjectiveCard.RewardSlot AddReward(Component row)
    {
        var cell = row.AddGroup("Reward").Tall(64).Grows();
        return new GameObjectiveCard.RewardSlot(
            cell.AddIcon(null, 34).At(Anchor.Top, 0, 5),
            cell.AddText("", TextStyle.Strong.Sized(14)).AcrossBottom(3, 18)
        );
    }

    private static GameObjectiveCard.RewardSlot AddMajorReward(Component header) =>
        new(
            header.AddIcon(null, 34).At(Anchor.TopRight, 28, 6).Hidden(),
            header.AddText("", TextStyle.Small.Sized(11).In(Theme.Light)).At(Anchor.TopRight, 4, 42).Wide(84),
            header.AddChip("Permanent", Theme.Accent, chip => chip.At(Anchor.TopLeft, 6, 6).Hidden()).Owner.Parent
        );
}
