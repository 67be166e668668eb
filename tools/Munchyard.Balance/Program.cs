/*
 * Passes arguments and console streams to BalanceCommand; its result becomes the exit code.
 */
using Munchyard.Balance;

return BalanceCommand.Run(args, Console.Out, Console.Error);
