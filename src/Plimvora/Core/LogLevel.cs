/*
 * Grades a log line; FileLogSink.Format marks all but Log.
 */
namespace Plimvora.Core;

public enum LogLevel { Log, Warning, Error }
