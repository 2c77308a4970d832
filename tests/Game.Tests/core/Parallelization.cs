// The game's own tests keep no state between them: what needs the engine's world runs in a process of its own (Isolated), and the
// rest builds what it needs. So every test, and every row of a table, may run beside any other; the long tables of a whole class
// would otherwise run one after another and decide the suite's length alone.
[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.All)]
