/*
 * Lays the lane parts of a block, piece by piece along its length. PrepareDefaults waits for the
 * three default parts and, where copies will be needed, has CreateDefaults build a hidden blank.
 * BuildLanePart then adds one whole default piece or one designed part per call, and hands over to
 * the terrain state once PieceCount reaches PieceMaxCount. PieceCount also gives the next piece
 * its place on the road, so it must rise exactly once per piece, merged or not.
 */
using Enums;

namespace JobQueueJobs;

public partial class Block_BuildLanes
{
    Transform? DefaultPiece;
    /// <summary>
    /// The designed piece being assembled; null between pieces and while a piece is being merged.
    /// </summary>
    Transform? AlteredPiece;
    int PieceCount;
    int defaultPartsAdded;
    int lanePiecePartIndex;

    bool HasPieces => Design.LanePieces.Length > 0;

    /// <summary>Builds, a part at a time, the hidden piece that is copied for each unit of a design without pieces of its own.</summary>
    public UPDATE_STATUS CreateDefaults()
    {
        // The first call only makes the holder and the next three add a part each, so the blank
        // takes four calls.
        if (!DefaultPiece.Exists)
        {
            DefaultPiece = NewPiece();
            return UPDATE_STATUS.CallAgain;
        }

        addLanePart(DefaultPiece, defaultPartsAdded, Block.GetLaneWithLaneIndex(laneCount, defaultPartsAdded), 0, 0);
        return ++defaultPartsAdded < laneCount ? UPDATE_STATUS.CallAgain : UPDATE_STATUS.Done;
    }

    /// <summary>Returns true when the part was merged, false when it became an object or there is none.</summary>
    public bool addLanePart(Transform parent, int index, LANE lane, float layerMultiplier, float posZ)
    {
        // The index is a position in lanePartIndexes, not a lane; a negative slot means that no
        // part belongs there.
        var slot = lanePartIndexes[index];
        if (slot < 0 || multiLoadLaneParts.prefabs[slot] is not { } template)
            return false;

        var position = new Vector3(LevelController.GetLaneXPos(lane, 1), LevelController.LayerHeight * layerMultiplier, posZ);
        if (MergesPiece(PieceCount) && TryMerge(template, position, mirror: true))
            return true;

        var part = Instantiate(template, parent, Block.ModifyLaneobjectPosition(position));
        if (part.Get<LaneAsset>() is { LaneType: LaneType.Stunt } stuntArea)
            (Block.stuntAreas ??= new List<LaneAsset>(1)).Add(stuntArea);
        return false;
    }

    public void addLanePiece(Transform lanePiece)
    {
        lanePiece.SetParent(Block.LaneHolder, false);
        // The old count gives the position and is then raised: the first piece lies at 0, the
        // second one length unit further.
        lanePiece.LocalPosition = PieceDistance * PieceCount++;
        lanePiece.LocalRotation = Quaternion.Identity;
        lanePiece.SceneObject.SetActive(true);
    }

    /// <summary>A design that is short of parts simply has none there.</summary>
    BlockInfo.LanePart PartAt(int piece, int lane) => piece < Design.LanePieces.Length && lane < Design.LanePieces[piece].LaneParts.Length
        ? Design.LanePieces[piece].LaneParts[lane]
        : new BlockInfo.LanePart { AssetIndex = -1 };

    Transform NewPiece()
    {
        var piece = Block.SceneObject.AddChild("Piece");
        // Stays hidden while parts are added; addLanePiece switches it on.
        piece.SetActive(false);
        return piece.Transform;
    }

    UPDATE_STATUS PrepareDefaults()
    {
        // The loop restarts on each call, but slots already received pass at once.
        for (var lane = 0; lane < laneCount; lane++)
        {
            if (!Receive(multiLoadLaneParts, lanePartIndexes[lane]))
                return UPDATE_STATUS.AsyncLoad;
        }

        if (!HasPieces && !MergesPiece(0) && CreateDefaults() != UPDATE_STATUS.Done)
            return UPDATE_STATUS.CallAgain;

        // Skips the three default slots. From here Index walks the designed ones: piece 1, lane 2
        // is at 3 + 1 * 3 + 2 = 8.
        Index = laneCount;
        State = BuildingLanes;
        return UPDATE_STATUS.CallAgain;
    }

    UPDATE_STATUS BuildLanePart(ref bool merged)
    {
        if (!HasPieces)
            merged = AddDefaultPiece();
        else if (Receive(multiLoadLaneParts, lanePartIndexes[Index]))
            merged = AddDesignedPart();
        else
            return UPDATE_STATUS.AsyncLoad;

        if (PieceCount >= PieceMaxCount)
        {
            // Merging also gathers hidden meshes, and would lay the blank over the first piece.
            if (DefaultPiece.Exists)
                DefaultPiece.SceneObject.DestroyNow();
            Index = 0;
            State = BuildingTerrain;
        }

        return UPDATE_STATUS.CallAgain;
    }

    bool AddDefaultPiece()
    {
        if (!MergesPiece(PieceCount))
        {
            addLanePiece(Template.Copy(DefaultPiece!));
            // With merging on, a copied piece counts as merged, so BuildUnits may go on to the
            // next piece in the same step.
            return combineOnly;
        }

        var merged = true;
        // The &= still calls addLanePart for the remaining lanes after one has returned false.
        for (var lane = 0; lane < laneCount; lane++)
            merged &= addLanePart(Block.LaneHolder, lane, Block.GetLaneWithLaneIndex(laneCount, lane), 0, PieceDistance.Z * PieceCount);
        PieceCount++;
        return merged;
    }

    bool AddDesignedPart()
    {
        var lane = Block.GetLaneWithLaneIndex(laneCount, lanePiecePartIndex);
        var height = PartAt(PieceCount, lanePiecePartIndex).LayerMultiplier;
        // A merged part needs its full distance along the block now. A part of an object piece
        // stays at 0, because addLanePiece later moves the whole piece.
        var merged = MergesPiece(PieceCount)
            ? addLanePart(Block.LaneHolder, Index, lane, height, PieceDistance.Z * PieceCount)
            : addLanePart(AlteredPiece ??= NewPiece(), Index, lane, height, 0);

        Index++;
        if (++lanePiecePartIndex < laneCount)
            return merged;

        lanePiecePartIndex = 0;
        // No object was assembled, so the count is raised here; otherwise addLanePiece raises it.
        if (AlteredPiece == null)
            PieceCount++;
        else
            addLanePiece(AlteredPiece);
        AlteredPiece = null;
        return merged;
    }
}
