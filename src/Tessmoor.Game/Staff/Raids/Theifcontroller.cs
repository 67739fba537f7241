/*
 * Runs one thief from spawn to death or escape. OnCreate enters him in the raid's list,
 * OnFirstFrame sends him to a rob point, and OnFrame acts on each arrival: he tries to steal at
 * the first stop, roams on, and leaves when the raid timer runs out, no rob point is offered or a
 * hit scares him. Hits enter through ApplyDamage, land later in OnHit and lead to Recover or Die.
 * Escape and Die both take him off the raid's list before they count who is left.
 */
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player;
using Tessmoor.Game.Player.Controls;
using Tessmoor.Game.Staff.Roles;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Navigation;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Raids;

/// <summary>A thief: robs, loiters until the raid is over or somebody hits him, and runs for an exit.</summary>
public sealed class Theifcontroller : Component, InteractableObjects
{
    public const string RunningState = "running";
    public const string DeathState = "death";
    private const float BroomDamage = 2;
    private const float StrikeLandsAfterSeconds = 0.5f;
    private const float EscapeSpeedBonus = 0.25f;
    private const int BountyCash = 50;
    private const int ScaredOffXp = 50;

    /// <summary>The hover caption.</summary>
    public required string Name;
    public required Template moneyTemplate;
    public required ParticleEffect starsVFX;
    public required ParticleEffect soulVFX;
    public SoundClip? hitSound;
    public SoundClip? deadSound;

    /// <summary>Metres a second at the lowest theft level.</summary>
    public float speed = 0.5f;
    public float maxHealth = 3;

    /// <summary>Seconds that a hit stuns him.</summary>
    public float stopDuration = 1.5f;

    /// <summary>Most visits to rob points in one raid.</summary>
    public int maxRoamPoints = 10;

    /// <summary>The states "hit0", "hit1"… of his animator.</summary>
    public int hitAnimationCount = 6;

    public float currentHealth;
    public int AmountStolen;
    public bool isExiting;
    public bool isDead;

    /// <summary>A guard is after him.</summary>
    public bool isInFocus;
    public bool hitByGuard;

    /// <summary>A strike is on its way or has just landed; taps do nothing meanwhile.</summary>
    public bool getHit;

    private Agent agent = null!;
    private Animator animator = null!;
    private int remainingRoamPoints;
    private bool makeExitNow;
    private bool exitPointReached;
    private bool robberyPointReached;
    private bool isHit;
    /// <summary>
    /// Set by the first hit that lands, not by a pursuit; Escape rewards the player for an
    /// empty-handed thief only when this is set.
    /// </summary>
    private bool isBeingChased;

    /// <summary>
    /// Turns false as soon as he reaches an exit, although his object lives on for 0.3 seconds.
    /// </summary>
    public bool IsAtLarge => !isDead && !exitPointReached;

    private bool stolen => AmountStolen > 0;

    private static TheifManager Raid => TheifManager.instance;

    protected override void OnCreate()
    {
        agent = Owner.Require<Agent>();
        animator = Owner.GetInChildren<Animator>()!;
        currentHealth = maxHealth;
        Raid.totalThiefsSpawned.Add(this);
    }

    protected override void OnFirstFrame()
    {
        // The scaled value is written back because GoToExit adds its bonus to this field: 0.5 with
        // a factor of 1.2 gives 0.6, and 0.85 on the way out.
        agent.Speed = speed *= Raid.SpeedFactor;
        remainingRoamPoints = Dice.Range(2, maxRoamPoints + 1);
        GoToRobPoint();
        CallLater(EnavleOutline, 0.2f);
        GameManager.instance.CallQuasel("Theif_Arrived");
    }

    protected override void OnFrame()
    {
        // Worked out anew each frame, so he walks on by himself once the pause or the stun ends.
        agent.IsStopped = Raid.theifPaused || isHit || isDead;
        if (agent.IsStopped || exitPointReached)
            return;

        // Without makeExitNow a new random exit would be drawn on every frame after time ran out.
        if (Raid.robberyDuration <= 0 && !makeExitNow)
        {
            makeExitNow = true;
            GoToExit();
        }
        // Arrival is judged only once the path is ready; before that the remaining distance need
        // not belong to the new destination.
        if (agent.IsPathPending || agent.RemainingDistance > agent.StoppingDistance)
            return;
        if (isExiting)
            Escape();
        else
            Roam();
    }

    protected override void OnDestroy()
    {
        // Escape and Die have already taken him off the list, so after either one a count above
        // zero means other thieves, whom guards without a target can take on.
        if (TheifManager.IsPresent && SecurityGuardManager.IsPresent && Raid.totalThiefsSpawned.Count > 0)
            SecurityGuardManager.instance.AssignNearestThiefWithDelay();
    }

    /// <summary>Once he is down there is nothing left to strike.</summary>
    public void OnHoverItems()
    {
        UIController.instance.DisplayHoverObjectName(Name, true, HoverInstructionType.General);
        UIController.instance.OnChangeInteraction(0, IsAtLarge);
    }

    public void TurnOffOutline() { }

    public void OnInteract()
    {
        if (getHit || GameController.instance.isMountedOnTrolley)
            return;
        Controlsmanager.instance.weaponsInteraction.MakeBroomHit();
        ApplyDamage(BroomDamage);
    }

    public void ApplyDamage(float damage)
    {
        // Set before the strike lands, so taps are refused for the half second of delay and the
        // second until EnableHit. Direct calls of this method are not refused; OnHit drops those
        // that land during a stun.
        getHit = true;
        StartRoutine(ReactOnHit(damage, StrikeLandsAfterSeconds));
    }

    private void Roam()
    {
        if (remainingRoamPoints <= 0)
        {
            agent.SetDestination(Dice.Pick(Raid.freeRoomPoints).Position);
            return;
        }
        remainingRoamPoints--;
        GoToRobPoint();
        // He tries once, at the first stop, and the flag is set even if there was no cash.
        // GoToRobPoint may already have turned him towards an exit; the theft still takes place.
        if (!robberyPointReached)
            Steal();
        robberyPointReached = true;
    }

    private void GoToRobPoint()
    {
        if (Raid.GetRandomRobPoint() is { } point)
            agent.SetDestination(point.Position);
        else
            GoToExit();
    }

    private void GoToExit()
    {
        // Built from speed, not from the agent's present speed, so a second call does not add the
        // bonus twice.
        agent.Speed = speed + EscapeSpeedBonus;
        TurnForExit();
    }

    private void TurnForExit()
    {
        isExiting = true;
        agent.SetDestination(Dice.Pick(Raid.exitPoints).Position);
        animator.Play(RunningState);
    }

    private void Steal()
    {
        var cash = PlayerDataManager.instance.playerData.playerCash;
        if (cash <= 0)
            return;
        // At least the smallest theft, but never more than there is: a thief leaves nobody in debt.
        var share = (int)(Raid.theftPercentagePerTheif * (double)cash / 100);
        // With 2000 cash, 5 percent and a minimum of 50 he takes the share of 100. With 30 cash
        // the share is 1, the minimum lifts it to 50 and the cash caps it at 30.
        AmountStolen = Math.Min(cash, Math.Max(GameManager.instance.minimumTheftAmount, share));
        Payout.Cash(-AmountStolen);
        UIController.instance.DisplayInstructions("You have lost money to the thief.");
    }

    private void Escape()
    {
        // Stops OnFrame from calling Escape again before he is destroyed.
        exitPointReached = true;
        Raid.totalThiefsSpawned.Remove(this);
        Owner.DestroyAfter(0.3f);
        if (stolen)
        {
            GameManager.instance.CallQuasel("thiefescaped_stolen");
            UIController.instance.DisplayInstructions("Thief Escaped with your Money.");
            Raid.totalRobberyAmount += AmountStolen;
        }
        else if (isBeingChased)
        {
            Payout.Xp(ScaredOffXp);
            GameManager.instance.CallQuasel("thiefescaped_notstolen");
            if (Raid.totalThiefsSpawned.Count == 0)
                UIController.instance.DisplayInstructions("Congratulations! Your Bank is saved from theft.");
        }
    }

    private IEnumerable<Wait> ReactOnHit(float damage, float delay)
    {
        yield return Wait.Seconds(delay);
        OnHit(damage);
        CallLater(EnableHit, 1);
    }

    private void EnableHit() => getHit = false;

    private void OnHit(float damage)
    {
        // The strike set out half a second ago; if he has since escaped, died or been stunned by
        // another, it is dropped, damage included.
        if (!IsAtLarge || isHit)
            return;
        isBeingChased = isHit = true;
        currentHealth -= damage;
        PlaySound(hitSound);
        Show(starsVFX);
        CallLater(HideStars, 2);

        if (currentHealth <= 0)
        {
            // Returns with isHit still set and no Recover booked, so a dead thief is not sent
            // running.
            Die();
            return;
        }
        animator.Play($"hit{Dice.Range(0, hitAnimationCount)}");
        CallLater(Recover, stopDuration);
    }

    private void Recover()
    {
        isHit = false;
        TurnForExit();
    }

    private void Die()
    {
        isDead = true;
        Raid.totalThiefsSpawned.Remove(this);
        PlaySound(deadSound);
        animator.Play(DeathState);
        SettleLoot();
        CallLater(showSoulPartical, 1.8f);
        // Three seconds outlast the soul at 1.8 and the money drop at 2, which still reads his
        // position.
        Owner.DestroyAfter(3);
        if (Raid.totalThiefsSpawned.Count == 0)
            UIController.instance.DisplayInstructions("Congratulations! You have saved your Bank from theft.");
    }

    /// <summary>
    /// Two questions decide the ending: did he take money, and did a guard hit him? With a guard
    /// involved, loot is paid straight back and there is no bounty. Otherwise money appears where
    /// he fell, the bounty at once and the loot after two seconds.
    /// </summary>
    private void SettleLoot()
    {
        if (!stolen)
        {
            GameManager.instance.CallQuasel("thiefdied_notstolen");
            GameManager.instance.CallQuasel("TheifEscaped_Withoutcash");
            UIController.instance.DisplayInstructions("Thief Killed.");
            if (!hitByGuard)
                DropMoney(BountyCash);
        }
        else if (hitByGuard)
        {
            Payout.Cash(AmountStolen);
            UIController.instance.DisplayInstructions($"Stolen Money ${AmountStolen} Recovered!");
        }
        else
        {
            CallLater(CreateStolenMoney, 2);
        }
    }

    private void CreateStolenMoney()
    {
        var money = DropMoney(AmountStolen);
        // The timer is started on the money, because the thief himself is destroyed about a second
        // after the drop.
        money.CallLater(money.EnableMoneyOutline, 0.5f);
        GameManager.instance.CallQuasel("thiefdied_stolen");
    }

    private StolenMoney DropMoney(int amount)
    {
        var money = moneyTemplate
            .Spawn(Owner.Position + new Vector3(0, 0.2f, 0), Quaternion.Identity)
            .Require<StolenMoney>();
        money.moneytoAddBack = amount;
        return money;
    }

    private void EnavleOutline() => Owner.GetInChildren<Outline>()?.Enabled = true;

    private void HideStars() => starsVFX.Owner.SetActive(false);

    private void showSoulPartical() => Show(soulVFX);

    private void PlaySound(SoundClip? clip)
    {
        if (clip is not null)
            Owner.Get<SoundSource>()?.PlayOnce(clip);
    }

    private static void Show(ParticleEffect effect)
    {
        effect.Owner.SetActive(true);
        effect.Play();
    }
}
