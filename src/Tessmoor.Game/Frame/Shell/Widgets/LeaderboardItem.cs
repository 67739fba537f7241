/*
 * Fills the labels of one row. UpdateData sets the rank and leaves the rest to UpdatePlayerData,
 * which can therefore also change the player while the rank stays.
 */
using System.Globalization;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Shell.Widgets;

/// <summary>One row of a leaderboard.</summary>
public sealed class LeaderboardItem : Component
{
    public required Label rankTxt;
    public required Label nameTxt;
    public required Label countryTxt;
    public required Label scoreTxt;

    public void UpdateData(string rank, string playerName, string country, long score)
    {
        rankTxt.Text = rank;
        UpdatePlayerData(playerName, country, score);
    }

    public void UpdatePlayerData(string playerName, string country, long score)
    {
        nameTxt.Text = playerName;
        countryTxt.Text = country;
        // Groups thousands with commas whatever the device's culture, so 1234567 shows as
        // 1,234,567.
        scoreTxt.Text = score.ToString("N0", CultureInfo.InvariantCulture);
    }
}
