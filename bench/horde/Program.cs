// Starts the harness, which finds the benchmark by its first argument.
Benchmarks.Run(args);
