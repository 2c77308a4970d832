namespace GubboRun.Content;

/// <summary>The town behind the house fronts, which only shows from the top of a slope. Its windows look along +Z.</summary>
static class BackStreets
{
    const float Plot = 9.5f;
    const int Rows = 2;

    public static void Draw(Shape shape, float fromZ, float toZ)
    {
        var random = new Random(6);
        shape.Mirrored(side =>
        {
            side.Panel("#a9d98c", (RoadGrid.Reach + Rows * Plot, 0, (fromZ + toZ) / 2), (2 * Rows * Plot, toZ - fromZ), Side.Top);
            for (var z = fromZ + Plot / 2; z < toZ - Plot / 2; z += Plot)
            {
                for (var row = 0; row < Rows; row++)
                {
                    var house = TownHouse.All[random.Next(TownHouse.All.Count)];
                    side.At((RoadGrid.Reach + (row + 0.55f) * Plot, 0, z + random.NextSingle()), house.DrawFromAfar);
                }
            }
        });
    }
}
