/*
 * Holds the brush's paint and shows it on the mesh. SetPaintProperties loads the paint;
 * PerformAction and AutoPerformAction both go through CheckPaint, which bares the bristles and
 * tells the player once the count is zero. The stroke itself is the isAutoUse state kept by
 * ToolsManager.
 */
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player.Tools;

/// <summary>The paint brush: while it has paint, each tap switches its stroke on or off.</summary>
public sealed class PaintBrushTool : Component, IToolAction
{
    private const int PaintSlot = 1;

    /// <summary>The brush; its second material shows the paint.</summary>
    public required MeshRenderer brushMesh;

    /// <summary>The bristles of an empty brush.</summary>
    public required Material defaultMaterial;

    public Material? currentMaterial;
    public int paintCount;
    public CategoryName mainId;
    public int subCatIdOfPaint;
    public int ItemId;

    public void PerformAction()
    {
        if (CheckPaint())
            ToolsManager.instance.SetAutoUseButton(!ToolsManager.instance.isAutoUse);
    }

    /// <summary>
    /// Called for what CheckPaint does when the brush is empty; the result is not needed.
    /// </summary>
    public void AutoPerformAction() => CheckPaint();

    /// <summary>
    /// Copies isAutoUse as it is now, so it has to be called after the switch.
    /// </summary>
    public void SetPaintBrushAnim() => Owner.Get<Animator>()?.SetBool("PaintHit", ToolsManager.instance.isAutoUse);

    /// <summary>
    /// Changes only the look: currentMaterial and paintCount stay as they are.
    /// </summary>
    public void ResetPaintBrushMaterial() => ShowPaint(defaultMaterial);

    public void SetPaintProperties(Material paint, int count, CategoryName category, int subId, int itemId)
    {
        (currentMaterial, paintCount) = (paint, count);
        (mainId, subCatIdOfPaint, ItemId) = (category, subId, itemId);
        ShowPaint(paint);
    }

    private bool CheckPaint()
    {
        if (paintCount > 0)
            return true;

        ResetPaintBrushMaterial();
        UIController.instance.DisplayInstructions("Paint is empty, buy a new one");
        return false;
    }

    private void ShowPaint(Material paint)
    {
        // Works on a copy and assigns the whole array back. The mesh needs at least two materials,
        // or the slot is out of range.
        Material[] materials = [.. brushMesh.Materials];
        materials[PaintSlot] = paint;
        brushMesh.Materials = materials;
    }
}
