Benchmarks.Run(args);
