namespace GubboRun.Game;

/// <summary>Sits on lane parts and terrain pieces, and tells the lane builder what may be merged.</summary>
public class LaneAsset : Component
{
    public Enums.LaneType LaneType;
    public bool LaneDependent;
    public Enums.LANE Lane;

    /// <summary>1 once the player has done a stunt on this part.</summary>
    public byte used;
    public Transform? VisibilityBlocker;

    /// <summary>Its first child holds the shadow's mesh.</summary>
    public Transform? Shadow;
    public bool CannotOptimizeInstantiate;

    /// <summary>The children to merge in place of the root's own mesh.</summary>
    public Transform[] Renderers = [];
    public bool FetchRenderers;
}
