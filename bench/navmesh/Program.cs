// Hands over to the harness, which needs the benchmark's name as first argument.
Benchmarks.Run(args);
