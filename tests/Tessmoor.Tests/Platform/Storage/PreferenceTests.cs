/*
 * Checks that preferences reach the disk and come back, and what happens when their file is
 * damaged, hand-edited or no ordinary file. Most tests write preferences.json into the sandbox's
 * data directory and call Restart, which makes the values come from disk. They then ask for
 * Sensitivity with a default of 8, so a result of 8 means that nothing was taken from the file. A
 * copy ending in .damaged shows whether the file was given up as a whole.
 */
using System.Text;
using Tessmoor.Tests.Frame;

namespace Tessmoor.Tests.Platform.Storage;

public sealed class PreferenceTests
{
    [Fact]
    public void AChangeIsOnDiskByTheEndOfItsFrame()
    {
        using var sandbox = new Sandbox();
        Preferences.SetInt("Sound", -3);
        // Read back below without a tolerance, so the stored form must return exactly the same
        // float. The name after it needs escaping for its quotes and line break.
        Preferences.SetFloat("Sensitivity", 0.1f + 0.2f);
        Preferences.SetString("Name", "a \"b\"\n");
        sandbox.Step();
        sandbox.Restart();

        Assert.Equal(-3, Preferences.GetInt("Sound"));
        Assert.Equal(0.1f + 0.2f, Preferences.GetFloat("Sensitivity"));
        Assert.Equal("a \"b\"\n", Preferences.GetString("Name"));
    }

    /// <summary>
    /// The flag tells a file that is lost as a whole from one bad value. A null or "NaN" inside a
    /// well-formed object costs only that value, and nothing is set aside; a bare number instead of
    /// a string makes the whole file unreadable.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("null", true)]
    [InlineData("{\"Sensitivity\": \"4", true)]
    [InlineData("{\"Sensitivity\": null}", false)]
    [InlineData("{\"Sensitivity\": \"NaN\"}", false)]
    [InlineData("[1, 2]", true)]
    [InlineData("{\"Sensitivity\": 4}", true)]
    [InlineData("{\"Sensitivity\": \"4\" \"Sound\": \"1\"}", true)]
    [InlineData("{\"Name\": \"caf\xE9\"}", true)]
    public void A_damaged_file_gives_the_defaults_and_an_unreadable_one_is_kept_aside_as_it_was(
        string contents,
        bool isUnreadable
    )
    {
        using var sandbox = new Sandbox();
        var path = Path.Combine(sandbox.DataDirectory, "preferences.json");
        // Latin-1, so that a character above 127 is a byte that no UTF-8 text holds.
        var bytes = Encoding.Latin1.GetBytes(contents);
        File.WriteAllBytes(path, bytes);
        sandbox.Restart();
        Assert.Equal(8, Preferences.GetFloat("Sensitivity", 8));
        // The copy is compared byte by byte, so it must not have been decoded and written anew.
        Assert.Equal(
            isUnreadable ? bytes : null,
            File.Exists(path + ".damaged") ? File.ReadAllBytes(path + ".damaged") : null
        );
    }

    // Neither file may keep the game waiting: a pipe would be read for ever, and a device without end.
    [Theory]
    [InlineData(SaveFileTests.Stranger.Pipe)]
    [InlineData(SaveFileTests.Stranger.EndlessDevice)]
    public async Task APipeOrADeviceInPlaceOfThePreferencesOrTheSettingsIsPassedOver(SaveFileTests.Stranger stranger)
    {
        using var sandbox = new Sandbox();
        var (preferences, settings) = (Path.Combine(sandbox.DataDirectory, "preferences.json"), "settings.json");
        File.Delete(preferences);
        SaveFileTests.Put(stranger, preferences);
        SaveFileTests.Put(stranger, Path.Combine(sandbox.DataDirectory, settings));

        var cancel = TestContext.Current.CancellationToken;
        // A blocked read would hang the test itself, so it runs as a task of its own. If the
        // ten-second delay ends first, WhenAny returns that instead and Assert.Same fails.
        var starting = Task.Run(
            () =>
            {
                sandbox.Restart();
                return GameSettings.Read(sandbox.DataDirectory);
            },
            cancel
        );
        Assert.Same(starting, await Task.WhenAny(starting, Task.Delay(TimeSpan.FromSeconds(10), cancel)));
        Assert.Equal(new GameSettings(), await starting);
        Assert.Equal(8, Preferences.GetFloat("Sensitivity", 8));
        Assert.True(SafeFile.Stands(preferences + ".damaged"));
    }

    [Theory]
    [InlineData("utf-8", "\uFEFF{\"Sensitivity\": \"4\"}")]
    [InlineData("utf-16", "\uFEFF{\"Sensitivity\": \"4\"}")]
    [InlineData("utf-8", "{\"Sensitivity\": \"4\",}")]
    [InlineData("utf-8", "// slower than before\n{\n  \"Sensitivity\": /* was 8 */ \"4\"\n}")]
    public void AFileAsATextEditorLeavesItIsRead(string encoding, string contents)
    {
        using var sandbox = new Sandbox();
        var path = Path.Combine(sandbox.DataDirectory, "preferences.json");
        File.WriteAllBytes(path, Encoding.GetEncoding(encoding).GetBytes(contents));
        sandbox.Restart();
        Assert.Equal(4, Preferences.GetFloat("Sensitivity", 8));
        // A byte order mark, a trailing comma or a comment must not count as damage.
        Assert.False(File.Exists(path + ".damaged"));
    }
}
