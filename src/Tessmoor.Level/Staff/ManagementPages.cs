/*
 * Builds the two staff management pages of the PC, one for hiring and one for the workers on duty,
 * with their confirmation dialogs. Build lays out the tab row and creates both pages; each takes
 * its frame from AddPage and gets a manager component that holds the labels, containers and
 * templates it works with. Clicks reach the managers through their static instance, looked up at
 * the moment of the click, so the widgets can be built before the managers are in place. Both
 * pages share the department button and panel templates.
 */
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Staff.Hiring;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Staff;

/// <summary>The management section of the PC: a page for hiring and a page of the staff on duty.</summary>
public static class ManagementPages
{
    /// <summary>
    /// Height of the tab row; AddPage starts the pages 12 below it, at 54.
    /// </summary>
    private const float TabHeight = 42;
    /// <summary>
    /// Width of the department column and also of a tab, so a change here affects both.
    /// </summary>
    private const float DepartmentsWidth = 220;

    private static readonly Color[] CaptionColors = [Theme.Ink, Theme.Light];
    private static readonly Sprite[] TabFaces = [Theme.Tab, Theme.SelectedTab];
    private static readonly Template DepartmentButton = new("Department", BuildDepartmentButton);
    private static readonly Template DepartmentPanel = new("Department panel", BuildDepartmentPanel);

    /// <summary>Fills a tab of the PC.</summary>
    public static void Build(Component body, GameScreens screens)
    {
        var tabs = body.AddRow(TabHeight).AcrossTop(0, TabHeight);
        // The index given to Tab repeats the entry's position in this list and is what the button
        // reports on a click; keep the two in step when a tab is added or moved.
        screens.Root.Add(
            new ManagementTabUIManager
            {
                managementTabs =
                [
                    Tab(tabs, 0, "Hire", HiringPage(body, screens)),
                    Tab(tabs, 1, "Your Staff", StaffPage(body, screens)),
                ],
                btnSound = Sounds.Click,
            }
        );
    }

    /// <summary>
    /// The page component is already attached to its object when it arrives here, so its Owner can
    /// serve as the tab's panel and the component itself as tabUI.
    /// </summary>
    private static ManagementTabs Tab(Component tabs, int index, string caption, DepartmentPage page)
    {
        var button = tabs.AddButton(
                caption,
                () => ManagementTabUIManager.instance.OnPressManagementTab(index),
                ButtonStyle.Tab
            )
            .Sized(DepartmentsWidth, TabHeight);
        return new ManagementTabs
        {
            tabName = caption,
            tabBtn = button,
            tabNameText = button.Caption(),
            tabPanel = page.Owner,
            tabUI = page,
            tabNameColors = CaptionColors,
            tabSprites = TabFaces,
        };
    }

    private static HiringStaffUIManager HiringPage(Component body, GameScreens screens)
    {
        // Called only inside the click handlers: the manager is created at the end of this method,
        // after the dialogs, because its initialiser needs their labels.
        static HiringStaffUIManager Page() => HiringStaffUIManager.instance;

        var confirm = screens.Dialogs.AddDialog(
            "Hire confirmation",
            icon: Icons.Person,
            onClose: () => Page().OnCloseConfirmPanel()
        );
        // The heading, the day count and the price start empty and are not written here; the
        // manager receives the labels below.
        var heading = confirm.Body.AddLabel("", TextStyle.Title);
        confirm.Body.AddText("Days of work", TextStyle.Small.Sized(16));
        var period = confirm.Body.AddRow(56, 16, Alignment.Center);
        // The buttons send only the change in days, -1 or +1, and leave the count and its range to
        // the manager.
        period.AddIconButton("One day less", Icons.Minus, () => Page().OnChangeHiringPeriod(-1), ButtonStyle.Quiet, 52);
        var days = period.AddLabel("", TextStyle.Huge).Wide(90);
        period.AddIconButton("One day more", Icons.Plus, () => Page().OnChangeHiringPeriod(1), ButtonStyle.Quiet, 52);
        var total = confirm.Body.AddRow(44, 10, Alignment.Center);
        total.AddIcon(Icons.Cash, 36);
        var price = total.AddLabel("", TextStyle.Title.In(Theme.Good)).Snug();
        confirm.Body.AddButton("Confirm", () => Page().OnConfirmPurchase(), ButtonStyle.Good);

        var response = screens.Dialogs.AddDialog("Hire response", icon: Icons.Info);
        var responseText = response.Body.AddParagraph("", TextStyle.Heading);
        response.Body.AddButton("OK", () => Page().CloseResponsePanel()).OnKeys(Key.Escape, Key.Enter);

        var (page, buttons, panels) = AddPage(body, "Hiring page");
        return page.Add(
            new HiringStaffUIManager
            {
                deptBtnsContainer = buttons,
                deptPanelsContainer = panels,
                deptBtnRef = DepartmentButton,
                deptEmpBtnContainerRef = DepartmentPanel,
                empBtnRef = StaffCards.HiringCard,
                deptBtnTextColors = CaptionColors,
                deptBtnsSprites = TabFaces,
                btnSound = Sounds.Click,
                hiringConfirmPanel = confirm.Root,
                workerTypeHeading = heading,
                hiringPeriodText = days,
                hiringPriceText = price,
                responsePanel = response.Root,
                responseText = responseText,
            }
        );
    }

    private static EmployeesUIManager StaffPage(Component body, GameScreens screens)
    {
        var confirm = screens.Dialogs.AddDialog("Fire confirmation", "Fire this worker?", Icons.Warning);
        confirm.Body.AddParagraph("The days you have paid for are not refunded.");
        var choices = confirm.Body.AddRow(Theme.ButtonHeight);
        // Escape answers No, while Yes is given no key, so firing a worker takes a click.
        choices
            .AddButton("No", () => EmployeesUIManager.instance.OnCloseFirePanel(), ButtonStyle.Quiet)
            .OnKeys(Key.Escape)
            .Grows();
        choices.AddButton("Yes", () => EmployeesUIManager.instance.OnConfirmFire(), ButtonStyle.Bad).Grows();

        var (page, buttons, panels) = AddPage(body, "Staff page");
        return page.Add(
            new EmployeesUIManager
            {
                deptBtnsContainer = buttons,
                deptPanelsContainer = panels,
                deptBtnRef = DepartmentButton,
                deptEmpBtnContainerRef = DepartmentPanel,
                empBtnRef = StaffCards.StaffRow,
                deptBtnTextColors = CaptionColors,
                deptBtnsSprites = TabFaces,
                btnSound = Sounds.Click,
                firingConfirmPanel = confirm.Root,
            }
        );
    }

    /// <summary>
    /// Returns the bare objects and not the layout components: the caller adds its manager to Page
    /// and hands it Buttons and Panels as containers for the department buttons and their panels.
    /// </summary>
    private static (WorldObject Page, WorldObject Buttons, WorldObject Panels) AddPage(Component body, string name)
    {
        var page = body.AddGroup(name).Fill(0, TabHeight + 12, 0, 0);
        var buttons = page.AddGroup("Departments").DownLeft(0, DepartmentsWidth).AsColumn(fitsHeight: false);
        var panels = page.AddPanel("Panels", Theme.Well).Fill(DepartmentsWidth + Theme.Gap, 0, 0, 0);
        return (page.Owner, buttons.Owner, panels.Owner);
    }

    private static WorldObject BuildDepartmentButton()
    {
        var button = Widgets.Detached("Department", DepartmentsWidth, 56).AsButton("", style: ButtonStyle.Tab);
        button.Caption().FontSize = 16;
        // The caption is inset by the same 26 on the left and the right, so it stays centred on
        // the button although the padlock takes up the right side only.
        button.Caption().Fill(26, 2, 26, 4);
        var padlock = button.AddIcon(Icons.Padlock, 22).At(Anchor.Right, 6).Hidden();
        button.Owner.Add(new DepartmentTab { caption = button.Caption(), padlock = padlock.Owner });
        return button.Owner;
    }

    private static WorldObject BuildDepartmentPanel()
    {
        var panel = Widgets.Detached("Department panel").Fill();
        var list = panel.AddGroup("List").Fill();
        var entries = list.AddGroup("Margin").Fill(12).AddScrollView("Entries").Fill().Content.AsColumn();
        // The note is a sibling of the list and lies over the same area, and neither is hidden
        // here. DepartmentList gets both, along with entries, which is the content inside the
        // scroll view, whereas listArea is the whole list with its margin.
        var note = panel.AddColumn().AcrossTop(150, 110, 30);
        note.AddRow(60, justify: Alignment.Center).AddIcon(Icons.People, 56, Theme.MutedInk);
        note.AddParagraph("Nobody works in this department.", TextStyle.Small.Sized(18));
        panel.Owner.Add(
            new DepartmentList
            {
                listArea = list.Owner,
                entries = entries.Owner,
                emptyNote = note.Owner,
            }
        );
        return panel.Owner;
    }
}
