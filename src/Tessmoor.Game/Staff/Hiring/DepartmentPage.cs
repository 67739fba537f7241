/*
 * Builds one button and one panel for each department and keeps at most one of them selected.
 * BuildDepartments fills deptRefs in the order of EmployeeManager's departments, so curDeptId, a
 * button's index and a position in deptRefs all mean the same department. A click goes through
 * OnSelectDept, which adds the sound and an analytics event, to OnSelectBtn, which swaps the
 * selection. The pages derived from this class call BuildDepartments from InitializeTab and then
 * fill each panel's List.
 */
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Hiring;

/// <summary>A page of the PC with a button and a panel for each department.</summary>
public abstract class DepartmentPage : ManagementTabUI
{
    public required WorldObject deptBtnsContainer;
    public required WorldObject deptPanelsContainer;

    /// <summary>A department button, with a <see cref="DepartmentTab"/>.</summary>
    public required Template deptBtnRef;

    /// <summary>A department panel, with a <see cref="DepartmentList"/>.</summary>
    public required Template deptEmpBtnContainerRef;

    /// <summary>One entry of a list.</summary>
    public required Template empBtnRef;

    /// <summary>Normal, then selected.</summary>
    public required Color[] deptBtnTextColors;
    public required Sprite[] deptBtnsSprites;
    public SoundClip? btnSound;

    public readonly List<DeptReferences> deptRefs = [];
    /// <summary>
    /// Index into deptRefs; -1 until the first selection, while no panel is shown.
    /// </summary>
    public int curDeptId = -1;

    public void OnSelectDept(int index)
    {
        PlayClick();
        OnSelectBtn(index);
        GameManager.instance.CallQuasel($"MngmtTab_{index}");
    }

    public override void OnSelectBtn(int index)
    {
        // Selecting the current department again changes nothing here, so an open pop-up stays
        // open.
        if (index == curDeptId)
            return;
        if (curDeptId >= 0)
            Mark(deptRefs[curDeptId], selected: false);
        curDeptId = index;
        Mark(deptRefs[index], selected: true);
        // A pop-up may concern the department just left, so it is closed with the switch.
        ResetPopUpPanels();
    }

    protected void PlayClick() => SoundController.instance.OnPlayInteractionSound(btnSound);

    protected void BuildDepartments()
    {
        ResetPopUpPanels();
        foreach (var (index, department) in EmployeeManager.Instance.departments.Index())
        {
            var button = deptBtnRef.Spawn(deptBtnsContainer);
            button.Require<DepartmentTab>().caption.Localize(department.deptName);
            button.Require<Button>().Clicked += () => OnSelectDept(index);
            deptRefs.Add(new DeptReferences(department, button, deptEmpBtnContainerRef.Spawn(deptPanelsContainer)));
            // Reads back the entry just added. The index counts from 0, so it matches the list
            // position only if deptRefs was empty when the loop began.
            Mark(deptRefs[index], selected: false);
        }
    }

    private void Mark(DeptReferences references, bool selected)
    {
        var look = selected ? 1 : 0;
        references.deptContainerPanel.SetActive(selected);
        references.deptBtn.Require<Image>().Sprite = deptBtnsSprites[look];
        references.deptBtn.Require<DepartmentTab>().caption.Color = deptBtnTextColors[look];
    }

    /// <summary>One department's button and panel.</summary>
    public sealed record DeptReferences(Departments department, WorldObject deptBtn, WorldObject deptContainerPanel)
    {
        /// <summary>The parent of the cards or rows.</summary>
        public WorldObject List => deptContainerPanel.Require<DepartmentList>().entries;

        public void ShowList(bool hasEntries)
        {
            var parts = deptContainerPanel.Require<DepartmentList>();
            parts.listArea.SetActive(hasEntries);
            parts.emptyNote.SetActive(!hasEntries);
        }
    }
}
