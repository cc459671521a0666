// Leaves the lookup, the engine's setup and the printed line to the harness.
Benchmarks.Run(args);
