#!/usr/bin/env python3
"""Start-up and memory of the headless game, from outside the process (each run a new process).

Prints: the time from process start to loader step L014 (median of five runs) beside the floor of reading,
deciphering and parsing the data archive alone (median of five), and the peak resident memory of a headless
island run of 3,600 frames (`/usr/bin/time -v`). Build first: `dotnet build Coastborne.slnx -c Release`.
"""
import os, re, shutil, statistics, subprocess, sys, tempfile, time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
APP = os.path.join(ROOT, "src/Game.App/bin/Release/net10.0/Coastborne.dll")
BENCH = os.path.join(ROOT, "bench/Coastborne.Bench/bin/Release/net10.0/Coastborne.Bench.dll")
WALK = os.path.join(ROOT, "ci/walk.input")
RUNS = 5


def prepared_save_folder():
    """A save folder past the privacy notice, with a saved world: a returning player's start."""
    folder = tempfile.mkdtemp(prefix="coastborne-startup-")
    subprocess.run(["dotnet", APP, "--headless", "--frames", "600", "--save-dir", folder, "--input", WALK],
                   stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, check=True)
    return folder


def seconds_to_l014(folder):
    start = time.monotonic()
    process = subprocess.Popen(["dotnet", APP, "--headless", "--frames", "400", "--save-dir", folder],
                               stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True)
    reached = None
    for line in process.stdout:
        if reached is None and "Loader step L014" in line:
            reached = time.monotonic() - start
    process.wait()
    if reached is None:
        sys.exit("the game never reached L014")
    return reached


def archive_floor_seconds():
    start = time.monotonic()
    output = subprocess.run(["dotnet", BENCH, "archive-floor"], capture_output=True, text=True, check=True).stdout
    wall = time.monotonic() - start
    match = re.search(r"archive-floor-ms (\d+)", output)
    return (int(match.group(1)) / 1000.0) if match else wall


def peak_resident_mb():
    folder = tempfile.mkdtemp(prefix="coastborne-memory-")
    try:
        result = subprocess.run(["/usr/bin/time", "-v", "dotnet", APP, "--headless", "--frames", "3600",
                                 "--save-dir", folder, "--input", WALK],
                                stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, text=True, check=True)
        kb = int(re.search(r"Maximum resident set size \(kbytes\): (\d+)", result.stderr).group(1))
        return kb / 1024.0
    finally:
        shutil.rmtree(folder, ignore_errors=True)


def main():
    folder = prepared_save_folder()
    try:
        startups = [seconds_to_l014(folder) for _ in range(RUNS)]
    finally:
        shutil.rmtree(folder, ignore_errors=True)
    floors = [archive_floor_seconds() for _ in range(RUNS)]
    print("start-up to L014, headless, from process start: median %.3f s  (runs: %s)"
          % (statistics.median(startups), ", ".join("%.3f" % s for s in startups)))
    print("floor, read + decipher + parse the data archive alone: median %.3f s  (runs: %s)"
          % (statistics.median(floors), ", ".join("%.3f" % s for s in floors)))
    print("peak resident memory, headless island run of 3,600 frames: %.0f MB" % peak_resident_mb())


if __name__ == "__main__":
    main()
