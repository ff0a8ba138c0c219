namespace Pirel.Game;

/// <summary>A block of cells that moves or turns at the end of any turn in which something inside it was crushed.</summary>
public abstract class MapDataSection
{
    public bool isTrigger;

    /// <summary>The pooled marks of the ring round the section.</summary>
    public readonly List<Node> listEffects = [];

    /// <summary>Where the section stands at present.</summary>
    public abstract SectionArea Area { get; }

    public virtual void InitForGamePlay()
    {
        isTrigger = false;
        ClearEffects();
    }

    public void TurnStartGamePlay() => isTrigger = false;

    public void CheckTriggerCrushSlot(int slotX, int slotY) => isTrigger |= Area.Contains(slotX, slotY);

    public bool IsTriggerOnGamePlay() => isTrigger;

    /// <summary>Called after each step or turn.</summary>
    public virtual void MoveEndGamePlay() { }

    public void ClearEffects()
    {
        foreach (var mark in listEffects.Alive())
            GamePools.PoolGamePlaying.Despawn(mark);

        listEffects.Clear();
    }
}
