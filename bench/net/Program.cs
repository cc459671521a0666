// Turns the first argument into a benchmark run through the harness.
Benchmarks.Run(args);
