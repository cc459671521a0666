// Passes the arguments on to the harness, which runs the benchmark named first.
Benchmarks.Run(args);
