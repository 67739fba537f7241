using Xunit.Sdk;
using Xunit.v3;

// A process runs one engine at a time.
[assembly: Parallelization(Mode = ParallelMode.None)]
