namespace Tessmoor.Tests.Platform.Interface;

public sealed class ControlTests : Desk
{
    private int clicks;

    [Theory]
    [InlineData("free", 2)]
    [InlineData("hidden", 0)]
    [InlineData("unusable", 0)]
    [InlineData("faded out", 0)]
    [InlineData("canvas off", 0)]
    [InlineData("off the screen", 0)]
    [InlineData("under a panel", 0)]
    [InlineData("under a higher canvas", 0)]
    [InlineData("under a picture", 2)]
    [InlineData("under an overlay's hole", 2)]
    public void AKeyPressesAButtonExactlyWhenAClickDoes(string state, int expected)
    {
        var button = Root.AddButton("Go", () => clicks++).WithKey(Key.G);
        Action arrange = state switch
        {
            "hidden" => () => button.Hidden(),
            "unusable" => () => button.Interactable = false,
            "faded out" => () => Root.Owner.Add(new Fader { Alpha = 0 }),
            "canvas off" => () => Root.Owner.Require<Canvas>().Enabled = false,
            "off the screen" => () => button.At(Anchor.Left, -500),
            "under a panel" => () => Root.AddPanel("Cover").Fill(),
            "under a higher canvas" => () => Widgets.Screen("Cover", 1).AsPanel().Owner.Enter(),
            "under a picture" => () => Root.AddImage(Theme.Card).Fill(),
            "under an overlay's hole" => () => Root.AddBackdrop("Overlay").Hole = Root.AddGroup("Hole").Sized(180, 48),
            _ => () => { },
        };
        arrange();

        Press(Key.G);
        if (state != "off the screen")
            Click(button);

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void OnlyAWholeOpaquePosterOnAShownScreenHidesTheWorld()
    {
        var poster = Root.AsPanel();
        Sandbox.Step();
        Assert.False(Gui.HidesWorld);

        poster.HidesWorld = true;
        Assert.True(Gui.HidesWorld);
        poster.Color = Color.White.WithAlpha(0.9f);
        Assert.False(Gui.HidesWorld);
        poster.Color = Color.White;
        var fader = Root.Owner.Add(new Fader { Alpha = 0.5f });
        Assert.False(Gui.HidesWorld);
        fader.Alpha = 1;
        Assert.True(Gui.HidesWorld);
        Root.Owner.SetActive(false);
        Sandbox.Step();
        Assert.False(Gui.HidesWorld);
    }

    [Fact]
    public void OnePressOfEscapeClosesOneDialogAndTheCursorIsFreeUntilTheLast()
    {
        var dialogs = new WorldObject[2];
        foreach (var index in (int[])[0, 1])
            dialogs[index] = Root.AddDialog("Dialog", "Title", onClose: () => dialogs[index].SetActive(false)).Root;
        dialogs[1].SetActive(true);
        dialogs[0].SetActive(true);
        Sandbox.Step();

        Press(Key.Escape);
        Assert.Equal((true, false, true), (dialogs[0].IsShown, dialogs[1].IsShown, Gui.WantsCursor));
        Press(Key.Escape);
        Assert.False(Gui.WantsCursor);
    }

    [Fact]
    public void AClickNeedsTheFreeCursorAndMustEndOnItsButton()
    {
        var button = Root.AddButton("Go", () => clicks++);
        Drag(button.Element.ScreenCenter, new Vector2(0, 200));
        Mouse.IsCaptured = true;
        Click(button);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndTheFrameGoesOn()
    {
        Click(Root.AddButton("Go", () => throw new InvalidOperationException("Broken")));

        Assert.Contains("Broken", Assert.Single(Sandbox.TakeErrors()));
    }

    [Fact]
    public void AListScrollsByDragAndWheelWithoutPressingItsRows()
    {
        var list = Root.AddScrollView("List").Sized(200, 200);
        var column = list.Content.AsColumn(spacing: 0);
        var rows = Enumerable.Range(0, 10).Select(_ => column.AddButton("Row", () => clicks++).Tall(50)).ToList();
        Sandbox.Step();
        Assert.False(GuiQuery.CanBePressed(rows[9]));

        Drag(rows[3].Element.ScreenCenter, new Vector2(0, -20));
        Sandbox.Wait(2);
        Assert.Equal(0, clicks);
        Assert.InRange(list.VerticalPosition, 0.1f, 0.9f);
        Assert.Equal(Vector2.Zero, list.Velocity);

        Input.TurnWheel(-10);
        Sandbox.Wait(1);
        Assert.Equal(1, list.VerticalPosition);
        Click(rows[9]);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ControlsReportThePlayersChangesButNotTheGames()
    {
        var heard = new List<string>();
        var column = Root.AddColumn().Wide(200);
        var toggle = column.AddSwitch("Switch");
        var slider = column.AddSlider("Slider", 10, 20);
        var dropdown = column.AddDropdown("Choice", "Red", "Green", "Blue");
        toggle.Changed += isOn => heard.Add($"{isOn}");
        slider.Changed += value => heard.Add($"{value}");
        dropdown.Changed += index => heard.Add(dropdown.Options[index]);
        (toggle.IsOn, slider.Value, dropdown.Value) = (true, 12, 1);
        Sandbox.Step();

        Click(toggle);
        Drag(slider.Element.ScreenCenter, new Vector2(500, 0));
        Click(dropdown);
        Click(GuiQuery.FindButton("Blue")!);

        Assert.Equal(["False", "15", "20", "Blue"], heard);
        Assert.Equal(("Blue", false), (dropdown.Caption.Text, dropdown.Popup.IsShown));
    }

    [Fact]
    public void WhileTypingNoKeyIsAButton()
    {
        var field = Root.AddTextField("Name", "Type", maxLength: 4).At(Anchor.Top);
        Root.AddButton("Go", () => clicks++).WithKey(Key.G, Key.Enter);
        var submitted = "";
        field.Submitted += () => submitted = field.Text;

        Click(field);
        Press(Key.G);
        Input.Type("g\té😀xyz");
        Sandbox.Step();
        Press(Key.Backspace);
        Press(Key.Enter);

        Assert.Equal(("gé", 0), (submitted, clicks));
        Press(Key.G);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// A form that opens by itself, as the naming form does when the walking lesson is passed, comes up while the
    /// player may be pressing the next walk key: a press sooner than anyone could see the form was not meant for it,
    /// nor a key pressed in its first moments and held on, as a walk key is, until it repeats. A key held through the
    /// window's own repeats comes a press first and then a repeat every few hundredths of a second, each with its letter.
    /// </summary>
    [Fact]
    public void AFieldThatOpensByItselfTakesNoKeyMeantForWalking()
    {
        var form = Root.AddPanel("Form", null);
        var field = form.AddTextField("Name", "Type");
        field.FocusOnShow = true;
        form.Owner.SetActive(false);
        Sandbox.Step();

        void Hold(Key key, string letter, float seconds)
        {
            Input.KeyDown(key);
            Input.Type(letter);
            Sandbox.Step();
            // The first repeat comes half a second after the press, and then one every 40 ms.
            Sandbox.Wait(0.5f);
            for (var held = 0.5f; held < seconds; held += 0.04f)
            {
                Input.KeyDown(key, isRepeat: true);
                Input.Type(letter);
                Sandbox.Step(2);
            }
            Input.KeyUp(key);
            Sandbox.Step();
        }

        form.Owner.SetActive(true);
        Sandbox.Step();
        Assert.True(field.HasFocus);
        Hold(Key.D, "d", 1.5f);
        Assert.Equal("", field.Text);

        // Pressed once the form is in sight, and held on as the walk goes on.
        form.Owner.SetActive(false);
        Sandbox.Step();
        form.Owner.SetActive(true);
        Sandbox.Wait(0.4f);
        Hold(Key.W, "w", 2);
        Assert.Equal("", field.Text);

        // Once the form has been up for a moment, a held key types as in any field, and so does a quick one before.
        Input.KeyDown(Key.M);
        Input.Type("M");
        Sandbox.Step();
        Input.KeyUp(Key.M);
        Sandbox.Step();
        Hold(Key.A, "a", 0.6f);
        Assert.Equal("Maaaa", field.Text);
    }

    [Fact]
    public void AKeyHeldAsTheFieldTakesTheFocusTypesNothingWithItsRepeats()
    {
        var field = Root.AddTextField("Name", "Type").At(Anchor.Top);
        Input.KeyDown(Key.W);
        Sandbox.Step();
        field.Focus();
        Repeat(Key.W, "w");
        Assert.Equal("", field.Text);

        // The game lets go of its keys as the window loses the focus, though W may still be down and repeating.
        Input.SetFocus(false);
        Input.SetFocus(true);
        Sandbox.Step();
        Repeat(Key.W, "w");
        Assert.Equal("", field.Text);

        // The last repeat comes in the same frame as the release; then a new press types, and so do its repeats.
        Input.KeyDown(Key.W, isRepeat: true);
        Input.Type("w");
        Input.KeyUp(Key.W);
        Sandbox.Step();
        Input.KeyDown(Key.A);
        Input.Type("a");
        Sandbox.Step();
        Repeat(Key.A, "a");
        Assert.Equal("aaaa", field.Text);

        void Repeat(Key key, string text)
        {
            for (var i = 0; i < 3; i++)
            {
                Input.KeyDown(key, isRepeat: true);
                Input.Type(text);
                Sandbox.Step();
            }
        }
    }
}
