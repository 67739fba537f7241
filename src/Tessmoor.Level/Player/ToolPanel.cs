/*
 * Builds the hidden row of tool buttons and the pictures on them. Pictures is filled once, in the
 * order of HandTools.All, and Build walks the same list, so one index ties a tool to its picture
 * and its digit key. A click only passes the tool's name to the UIController.
 */
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Player;

/// <summary>The row of tools along the bottom of the display.</summary>
public static class ToolPanel
{
    private const float Tile = 68;

    private static readonly Sprite[] Pictures =
    [
        .. HandTools.All.Select(tool => ModelPicture.Of(() => Posed(tool.Model), 128, 0, 10)),
    ];

    /// <summary>Returns the panel, which starts hidden.</summary>
    public static WorldObject Build(GameScreens screens)
    {
        var panel = screens.Tools.AddPanel("Tool panel", Theme.Glass).Fill().Hidden();
        panel.AsRow(spacing: 7, justify: Alignment.Center);
        // The index starts at 0, so the third tool gets Digit1 + 2 = Digit3. Digit0 is left for
        // putting tools away.
        foreach (var (index, tool) in HandTools.All.Index())
            AddTile(
                panel,
                tool.Caption,
                Pictures[index],
                Key.Digit1 + index,
                () => UIController.instance.OnClickToolsButton(tool.Name)
            );
        AddTile(
            panel,
            "Put Away",
            Icons.Hand,
            Key.Digit0,
            () => UIController.instance.OnPressDeactivateAllToolsButton()
        );
        return panel.Owner;
    }

    private static void AddTile(Image panel, string caption, Sprite picture, Key key, Action onClick)
    {
        var tile = panel.AddTileButton(caption, picture, key, onClick).Sized(Tile, Tile + 8);
        tile.Icon().Sized(48, 48).At(Anchor.Top, 0, 7);
        // Relies on the tile button having a child named "Key" with an Image.
        tile.Owner.Find("Key")!.Require<Image>().At(Anchor.TopLeft, -3, -4);
    }

    /// <summary>Turned side on and tilted, which shows each tool's outline best.</summary>
    private static WorldObject Posed(Mesh tool)
    {
        var stand = new WorldObject("Tool");
        // Mop and broom, about 1.3 and 1.45 long, are tilted to 45 degrees to lie along the square
        // picture's diagonal.
        var isLong = tool.Bounds.Size.Z > 1;
        stand.AddModel("Model", tool).LocalEulerAngles = new Vector3(
            isLong ? 45 : 12,
            tool == ToolModels.PaintBrush ? -20 : -75,
            0
        );
        return stand;
    }
}
