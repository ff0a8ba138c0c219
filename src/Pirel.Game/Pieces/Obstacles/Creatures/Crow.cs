using static Pirel.Game.SpawnStringGamePlayingType;

namespace Pirel.Game;

/// <summary>
/// A bird that changes places with a neighbouring piece at the end of every turn. Only a crush of its own cell scares it off.
/// </summary>
public class Crow : BlockInterface
{
    public const float StartleSeconds = 0.583f;

    public static readonly CrowBreed Common = new(
        CollectBlockType.Crow, IdleAnimationType.Crow, CrowMove, CrowBeAttacked, CrowRemove,
        TakeOffSeconds: 0.0833f, SFXIndex.CrowHit);

    private const float FlyOffSeconds = 0.583f;

    private Side facing;

    /// <summary>The way it faces: that of its last sideways hop or spell, and before the first, its template's.</summary>
    public Side dir { get => facing; init => facing = value; }

    public override bool EnableBoosterHammer => true;

    public override bool EnableBoosterCandyPack => true;

    protected virtual CrowBreed Breed => Common;

    public override bool CanBeCrushedByNearSlot() => false;

    public override void Initialize()
    {
        base.Initialize();
        aniType = Breed.Idle;
        Face(Look);
    }

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop)
    {
        if (type == Breed.Idle)
            Stir(prop);
    }

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (TakeHit())
            StartDeparture(RemoveCrow());
    }

    /// <summary>It has claimed its piece by the time this returns, so crows that are moved earlier have the first pick.</summary>
    public void MoveCrow() => StartRoutine(DoMoveCrow());

    protected virtual IEnumerator<Wait> DoMoveCrow()
    {
        if (destroying || TurnToward(CanHopOnto) is not { } target)
            yield break;

        var piece = target.GetChip()!;
        piece.isLockOnCrowMove = true;
        SoundSFX.PlayCap(SFXIndex.CrowMove);
        ShowInstead(Breed.Hop, GameMain.CrowMovingTime)
            .MoveTo(target.Position, GameMain.CrowMovingTime - Breed.TakeOffSeconds)
            .Delay(Breed.TakeOffSeconds).Ease(Ease.Linear);
        var slide = piece.Node.MoveTo(slot.Position, GameMain.CrowMovingTime).Ease(Ease.Linear);
        yield return Wait.Seconds(GameMain.CrowMovingTime);

        slide.Kill();
        piece.isLockOnCrowMove = false;
        IsVisible = !destroying;
        if (piece.Cell == target)
            TradePlaces(target, piece);
    }

    protected virtual bool CanHopOnto(Chip piece) => !piece.isLockOnCrowMove;

    /// <summary>Picks at random one of the uncovered neighbouring pieces that suit it, and faces that way.</summary>
    protected Slot? TurnToward(Func<Chip, bool> suits)
    {
        var sides = Utils.straightSides
            .Where(side => Neighbour(side) is { IsFree: true } near && near.GetChip() is { } piece && suits(piece))
            .ToList();
        if (sides.Count == 0)
            return null;

        var chosen = Rand.Pick(sides);
        if (chosen is Side.Left or Side.Right)
            facing = chosen;
        Face(Look);
        return Neighbour(chosen);
    }

    /// <summary>Hides it behind an effect that faces the same way. The caller shows it again.</summary>
    protected Node ShowInstead(SpawnStringGamePlayingType kind, float seconds)
    {
        IsVisible = false;
        var effect = SpawnStringGamePlaying.Play(kind, Position, seconds);
        Face(effect);
        return effect;
    }

    /// <summary>Mirrors a picture of it, drawn facing left, if it faces right; one that faces neither way is kept.</summary>
    private void Face(Node? picture)
    {
        if (dir is Side.Left or Side.Right)
            picture?.Scale = new(dir == Side.Right ? -1 : 1, 1);
    }

    private void TradePlaces(Slot target, Chip piece)
    {
        slot.SetBlock(null);
        slot.SetChip(piece);
        slot.gravity = target.gravity;
        piece.Position = slot.Position;

        slot = target;
        slot.SetBlock(this);
        slot.gravity = false;
        Position = slot.Position;
    }

    private IEnumerator<Wait> RemoveCrow()
    {
        destroying = true;
        Board.listCrowBlock.Remove(this);
        Game.PrevThrowCollectItem(Breed.Goal);
        if (Breed.Squawk is { } squawk)
            SoundSFX.PlayCap(squawk);
        ShowInstead(Breed.Hit, StartleSeconds);
        yield return Wait.Seconds(StartleSeconds);

        var bird = SpawnStringGamePlaying.SpawnAt(Breed.Flight, Position);
        bool isWanted = Game.Goals.RemainingOf(Breed.Goal) > 0;
        SoundSFX.PlayCap(isWanted ? SFXIndex.CrowFly : SFXIndex.CrowFlyShort);
        if (!isWanted)
            FlyOff(bird);

        Game.ThrowCollectItem(bird, Breed.Goal, SwellDelay, GamePools.PoolGamePlaying);
        LeaveBoard();
    }

    private static void FlyOff(Node bird)
    {
        bird.MoveTo(bird.Position + BoardManager.Toward(Side.TopLeft), FlyOffSeconds);
        bird.FadeTo(0, FlyOffSeconds).Ease(Ease.InQuad);
        Game.StartRoutine(Utils.LookAtTarget(bird, FlyOffSeconds));
    }
}
