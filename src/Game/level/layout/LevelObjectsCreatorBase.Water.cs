/*
 * Builds the water of a layout from the centres of its unit cells. InstantiateWaterArea hands each
 * area to InstantiateAreaMass, which files the theme's templates, splits the cells' corners into
 * outline and inside points, lines the outline with edge pieces and puts a filling on the inside
 * points. The outline has to be in walking order before edge pieces are laid, because these take
 * their direction and corner type from the corners that follow.
 */
namespace Lumora.Base;

public partial class LevelObjectsCreatorBase
{
    const float SamePoint = 0.1f;
    /// <summary>
    /// Distance from a unit cell's corner to its centre, the square root of 0.5 * 0.5 + 0.5 * 0.5.
    /// </summary>
    const float HalfDiagonal = 0.70710677f;
    const float EdgePieceSpacing = 0.5f;
    const int CornersOfInnerPoint = 4;

    public static void LoadAreaMassPrefabs(ThemeType themeType, LevelLayoutConfigsAsset configs)
    {
        // A theme number past the end of the table adds nothing. Types that this theme gives
        // replace earlier entries, and the rest stay as they are.
        foreach (var entry in configs.ThemesAreaMassDecorativeObjects.ElementAtOrDefault((int)themeType)?.decorativeObjects ?? [])
        {
            if (entry.decorativeInfo.FirstOrDefault()?.template is { } template)
                AreaMassDecorativeObjects[entry.globalType] = template;
        }
    }

    /// <summary>Sorts the corners of a set of cells into those on its outline, in order, and those that four cells share.</summary>
    public static void SaveAllCornerPointsToListCounterClockwise(
        Vector3[] gridCornerPoints, Vector3[] gridPoints, List<Vector3> savedPoints, List<Vector3> insideAreaPoints)
    {
        var corners = gridPoints.SelectMany(cell => gridCornerPoints.Select(offset => cell + offset)).ToList();
        while (corners.Count > 0)
        {
            var corner = corners[0];
            // Cells that meet add the same corner again, so the copies count the cells round it. A
            // block of 2 by 2 cells has 16 corners at 9 places: the middle has 4 copies and is
            // inside, the other 8 are outline.
            var copies = corners.RemoveAll(other => IsAt(other, corner));
            (copies >= CornersOfInnerPoint ? insideAreaPoints : savedPoints).Add(corner);
        }

        SortVerticiesCounterClockWise(savedPoints, gridPoints);
    }

    /// <summary>Walks round the outline from its far left corner, along the edges that border it.</summary>
    public static void SortVerticiesCounterClockWise(List<Vector3> points, Vector3[] gridPoints)
    {
        if (points.Count == 0)
            return;

        // From the far left corner the outline runs back, so the walk can start with that heading
        // and keep the cells on its left.
        Swap(points, 0, points.IndexOf(points.OrderByDescending(point => point.Z).ThenBy(point => point.X).First()));
        var heading = Vector3.Back;
        for (var current = 0; current < points.Count - 1; current++)
        {
            var turns = 0;
            int next;
            // Straight on is tried first, then quarter turns to the left. Corners up to the
            // current one are settled and not searched, so the walk cannot turn back on itself.
            while ((next = FindMatchingPoint(current, points, points[current] + heading, points.Count - 1, gridPoints)) < 0)
            {
                heading = new Vector3(-heading.Z, 0, heading.X);
                if (++turns < CornersOfInnerPoint)
                    continue;

                Log.WriteError($"safetyCounter!!!!!!!!!!! {turns}");
                return;
            }

            Swap(points, current + 1, next);
        }
    }

    /// <summary>The index of the unsorted corner at a place, if the edge to it has a cell on exactly one side; otherwise -1.</summary>
    public static int FindMatchingPoint(
        int currentIndex, List<Vector3> points, Vector3 nextPossiblePoint, int lastIndexOfList, Vector3[] gridPoints)
    {
        var from = points[currentIndex];
        bool HasCellAt(float degrees)
        {
            // Turning the edge by 45 degrees either way points at the cells beside it: from (0, 0,
            // 0) towards (0, 0, 1) their centres are (0.5, 0, 0.5) and (-0.5, 0, 0.5).
            var centre = from + Quaternion.Euler(0, degrees, 0) * (nextPossiblePoint - from) * HalfDiagonal;
            return Array.Exists(gridPoints, cell => IsAt(cell, centre));
        }

        // With cells on both sides the edge lies inside the water, and with none it borders
        // nothing.
        return HasCellAt(45) != HasCellAt(-45)
            ? points.FindIndex(currentIndex + 1, lastIndexOfList - currentIndex, point => IsAt(point, nextPossiblePoint))
            : -1;
    }

    /// <summary>Lines an outline with edge pieces: a straight one every half unit, and a corner where it turns.</summary>
    public static void CreateAreaMassFromGridPoints(List<Vector3> cornerPositions, Transform tempParent, List<Transform> list)
    {
        for (var i = 0; i < cornerPositions.Count; i++)
        {
            var (start, end) = (cornerPositions[i], cornerPositions[(i + 1) % cornerPositions.Count]);
            var along = (end - start).Normalized;
            var turn = Vector3.Cross(along, cornerPositions[(i + 2) % cornerPositions.Count] - end).Y;
            var steps = Maths.RoundToInt(Vector3.Distance(start, end) / EdgePieceSpacing);
            // Step 0 is left out because that corner belongs to the last piece of the edge before.
            // A unit edge gets pieces at 0.5 and 1.
            for (var step = 1; step <= steps; step++)
            {
                // On this counter-clockwise walk a negative turn bends left, round an outer
                // corner, and a positive one bends right, into a notch.
                var piece = step < steps || MathF.Abs(turn) < SamePoint ? GLOBALTYPE.Water_Straight
                    : turn < 0 ? GLOBALTYPE.Water_OuterCorner : GLOBALTYPE.Water_InnerCorner;
                if (!AreaMassDecorativeObjects.TryGetValue(piece, out var template))
                {
                    Log.WriteError($"FIXME: Couldn't find decorative object for a GLOBALTYPE.{piece}");
                    return;
                }

                var rotation = Quaternion.LookRotation(along) * Quaternion.Euler(0, piece == GLOBALTYPE.Water_InnerCorner ? 90 : 0, 0);
                list.Add(Template.Copy(template, start + along * (step * EdgePieceSpacing), rotation, tempParent));
            }
        }
    }

    public static void InstantiateAreaMass(
        LevelLayoutAssetBase layout, LevelLayoutConfigsAsset configs, Vector3[] cornerPositions, Transform tempParent, List<Transform> list)
    {
        LoadAreaMassPrefabs(layout.MyThemeType, configs);
        List<Vector3> outline = [], inside = [];
        // Here cornerPositions holds cell centres, as InstantiateWaterArea passes waterPoints.
        SaveAllCornerPointsToListCounterClockwise(layout.Vector3PointsFromCenterPoint, cornerPositions, outline, inside);
        CreateAreaMassFromGridPoints(outline, tempParent, list);
        if (AreaMassDecorativeObjects.TryGetValue(GLOBALTYPE.Water_Empty, out var filling))
            list.AddRange(inside.Select(point => Template.Copy(filling, point, Quaternion.Identity, tempParent)));
        else if (inside.Count > 0)
            Log.WriteError("FIXME: Couldn't find decorative object for a Water_Empty missing settings on LevelLayoutConfigsAsset?");
    }

    public void InstantiateWaterArea(LevelLayoutConfigsAsset configs, LevelLayoutAssetBase layout)
    {
        foreach (var area in layout.WaterAreas.Where(area => area.waterPoints.Length > 0))
        {
            InstantiateAreaMass(layout, configs, area.waterPoints, Transform, []);
            foreach (var point in area.waterPoints)
            {
                if (layout.BasicWaterPrefabB.Exists)
                    Template.Copy(layout.BasicWaterPrefabB, point, Quaternion.Identity, Transform);
                else
                    Log.WriteError($"FIXME: Couldn't draw Water {layout.Name} has no water template");
            }
        }
    }

    static bool IsAt(Vector3 point, Vector3 place) => Vector3.Distance(point, place) < SamePoint;

    static void Swap(List<Vector3> points, int a, int b) => (points[a], points[b]) = (points[b], points[a]);
}
