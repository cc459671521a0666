// Hands the command line to the benchmark runner and does nothing else.
Benchmarks.Run(args);
