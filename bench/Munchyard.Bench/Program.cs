/*
 * Hands the command-line arguments to Figures.Run, whose result becomes the process's exit code.
 */
using Munchyard.Bench;

return Figures.Run(args);
