/*
 * Checks that Bench.ProcessorModel picks a processor's name out of cpuinfo text, or else falls
 * back to the process architecture.
 */
using System.Runtime.InteropServices;
using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

public class BenchTests
{
    /// <summary>
    /// A null model stands for that fallback: a blank "model name" counts as none, while "Hardware"
    /// is taken ahead of "Model".
    /// </summary>
    [Theory]
    [InlineData("processor\t: 0\nvendor_id\t: AuthenticAMD\nmodel name\t: AMD EPYC 7B13 64-Core Processor\nflags\t\t: fpu\n",
        "AMD EPYC 7B13 64-Core Processor")]
    [InlineData("processor\t: 0\nBogoMIPS\t: 108.00\nCPU part\t: 0xd08\n\nHardware\t: BCM2835\nModel\t\t: Raspberry Pi 4\n", "BCM2835")]
    [InlineData("processor\t: 0\nmodel name\t:\nCPU part\t: 0xd0c\n", null)]
    [InlineData("", null)]
    public void TheProcessorIsTheModelThatTheSystemNamesOrItsArchitecture(string cpuInfo, string? model) =>
        Assert.Equal(model ?? RuntimeInformation.ProcessArchitecture.ToString(), Bench.ProcessorModel(cpuInfo));
}
