/*
 * Builds the count and reward strings that ObjectivePanel and GameObjectiveCard put in their
 * labels. It keeps no state; only item rewards look outside their arguments, to the catalogue
 * pages in GameManager, which must be loaded by then.
 */
using System.Text;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Startup;

namespace Tessmoor.Game.Progression.Objectives.Panels;

/// <summary>The wording of counts and rewards on the objective panels and cards.</summary>
public static class ObjectiveTexts
{
    /// <summary>
    /// A task needing one step or fewer shows no count. Otherwise 3 of 5 gives "(3/5)", in a colour
    /// tag until the task is completed. The caller supplies the gap in front, unlike with
    /// CardCount.
    /// </summary>
    public static string PanelCount(ObjectiveTask task, ObjectiveSavableTask entry)
    {
        if (task.requiredAmount <= 1)
            return "";
        var count = $"({entry.taskCount}/{task.requiredAmount})";
        return entry.taskCompleted ? count : $"<color=#84481c>{count}</color>";
    }

    public static string CardCount(ObjectiveTask task, int count) =>
        task.requiredAmount > 1 ? $" ({count}/{task.requiredAmount})" : "";

    public static string Rewards(GameObjective objective)
    {
        var text = new StringBuilder("<color=#FFFFFF>REWARDS: </color>");
        var rewards = objective.rewards;
        foreach (var (index, reward) in rewards.Index())
        {
            // A null skips the separator as well, while an empty description still reaches it.
            if (Describe(reward) is not { } description)
                continue;
            text.Append(description);
            var following = rewards.Length - 1 - index;
            // A tutorial has no wording, so nothing joins it to the reward before. Cash 400,
            // Tutorial, Xp 50 gives "400 Cash and 50 Xp": the "and" comes from the tutorial's own
            // turn, with one reward following.
            if (following > 0 && rewards[index + 1].rewardType != ObjectiveRewardType.Tutorial)
                text.Append(following > 1 ? ", " : " and ");
        }
        return text.ToString();
    }

    /// <summary>Empty for a reward that goes unmentioned; null for a malformed one.</summary>
    private static string? Describe(ObjectiveReward reward) =>
        reward switch
        {
            { AmountText: { } amount } => amount,
            { Vehicle: { } vehicle } => $"Permanent {vehicle}",
            { rewardType: ObjectiveRewardType.Tool } => "Sell Machine",
            { rewardType: ObjectiveRewardType.GameItem } => DescribeItem(reward.rewardId.Split('_')),
            _ => "",
        };

    private static string? DescribeItem(string[] ids)
    {
        if (ids.Length < 3)
            return "";
        if (ItemAddress.Parse(ids) is not var (category, subCategory, _))
            return null;
        var pages = GameManager.instance.categoriesUIData[(int)category].subCategoriesUIData;
        // A subcategory beyond the category's pages gives null, not an exception.
        return pages.ElementAtOrDefault(subCategory) is { } page ? $"A {page.subName} Item" : null;
    }
}
