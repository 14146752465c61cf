/*
 * Passes the command line to LabCommands.Run and returns its result as the process exit code.
 */
using Plimvora.Lab;

return LabCommands.Run(args);
