using Tessmoor.Platform.Storage;

namespace Tessmoor.Tests.Platform.Storage;

public sealed class PreferenceTests
{
    [Fact]
    public void A_change_is_on_disk_by_the_end_of_its_frame()
    {
        using var sandbox = new Sandbox();
        Preferences.SetInt("Sound", -3);
        Preferences.SetFloat("Sensitivity", 0.1f + 0.2f);
        Preferences.SetString("Name", "a \"b\"\n");
        sandbox.Step();
        sandbox.Restart();

        Assert.Equal(-3, Preferences.GetInt("Sound"));
        Assert.Equal(0.1f + 0.2f, Preferences.GetFloat("Sensitivity"));
        Assert.Equal("a \"b\"\n", Preferences.GetString("Name"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"Sensitivity\": \"4")]
    [InlineData("{\"Sensitivity\": null}")]
    [InlineData("{\"Sensitivity\": \"NaN\"}")]
    [InlineData("[1, 2]")]
    public void A_damaged_file_gives_the_defaults(string contents)
    {
        using var sandbox = new Sandbox();
        File.WriteAllText(Path.Combine(sandbox.DataDirectory, "preferences.json"), contents);
        sandbox.Restart();
        Assert.Equal(8, Preferences.GetFloat("Sensitivity", 8));
    }

    [Fact]
    public void Only_web_pages_are_opened_as_links()
    {
        var opened = new List<string>();
        using var sandbox = new Sandbox(setup => setup with { OpenLink = link => opened.Add(link.AbsoluteUri) });
        foreach (var address in new[] { "", "/bin/sh", "file:///etc/passwd", "--help", "https://example.org/privacy" })
            Device.OpenLink(address);
        Assert.Equal(["https://example.org/privacy"], opened);
    }
}
