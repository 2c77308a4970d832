/*
 * Passes when Kills.Run(2) returns without throwing, having no assertion of its own.
 */
using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

public class KillTests
{
    [Fact]
    public void AGameKilledWhileSavingStartsAgainWithItsLastSave() => Kills.Run(2);
}
