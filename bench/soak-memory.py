#!/usr/bin/env python3
"""A long headless session, watched from outside the process: does memory stay flat, does the save stay bounded?

Plays DAYS game days (default 5) at a fixed frame time of 0.1 s from just after midnight, opening and closing the
shop (B) and the inventory (I) every game hour, with the island's daily rain; --walk also keeps the player walking
in wide circles, so the island streams in and out. The resident memory is sampled at every game hour; at each
"New day started" line it prints the day's median and largest sample and the size of the current world save file,
then whether the daily medians after the first day never rise more than 10 % above day 2's (a single sample
swings with the collector's young-generation budget, tens of MB, so one sample says little) and the save stays
under 1.5 times its first day's size.

Usage: bench/soak-memory.py [DAYS] [--walk] [--gcdump]   (build first: `dotnet build Coastborne.slnx -c Release`)
--gcdump also writes a managed heap snapshot at each day with dotnet-gcdump (`dotnet tool install -g dotnet-gcdump`)
into the save folder, which is then kept, and prints its path and the heap's size.
"""
import os, shutil, statistics, subprocess, sys, tempfile

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
APP = os.path.join(ROOT, "src/Game.App/bin/Release/net10.0/Coastborne.dll")
FRAME_TIME = 0.1
DAY_SECONDS = 40 * 60  # WorldTimeData.json: "common_game_cycle_time_in_minutes": 40
HOUR_SECONDS = DAY_SECONDS / 24
FLAT = 0.10
SAVE_GROWTH = 1.5


def input_script(days, walk):
    """Past the privacy notice and the help, then the shop and the inventory opened and closed every game hour."""
    lines = ["2.0 tap OkButton", "14.0 tap CloseButton"]
    for hour in range(1, days * 24 + 1):
        t = hour * HOUR_SECONDS
        if walk and t - 90 > 15:
            lines += [f"{t - 90:.1f} key down W", f"{t - 90:.1f} pad axis Horizontal2 0.05", f"{t - 5:.1f} pad axis Horizontal2 0", f"{t - 4:.1f} key up W"]
        lines += [f"{t:.1f} key tap B", f"{t + 2:.1f} key tap Escape", f"{t + 4:.1f} key tap I", f"{t + 6:.1f} key tap Escape"]
    return "\n".join(lines) + "\n"


def resident_mb(pid):
    with open(f"/proc/{pid}/status") as status:
        for line in status:
            if line.startswith("VmRSS:"):
                return int(line.split()[1]) / 1024.0
    return 0.0


def world_save_kb(folder):
    """The size of the world's current data file, as the mode byte names it."""
    try:
        with open(os.path.join(folder, "WorldData_mode.bds"), "rb") as mode_file:
            mode = mode_file.read(1)
    except OSError:
        return 0.0
    name = "WorldData.bds" if mode == b"\x01" else "WorldData_v2.bds"
    try:
        return os.path.getsize(os.path.join(folder, name)) / 1024.0
    except OSError:
        return 0.0


def main():
    args = [a for a in sys.argv[1:] if not a.startswith("--")]
    gcdump = "--gcdump" in sys.argv
    walk = "--walk" in sys.argv
    days = int(args[0]) if args else 5
    folder = tempfile.mkdtemp(prefix="coastborne-soak-")
    script = os.path.join(folder, "soak.input")
    with open(script, "w") as out:
        out.write(input_script(days, walk))
    frames = int((days * DAY_SECONDS + 60) / FRAME_TIME)
    process = subprocess.Popen(["dotnet", APP, "--headless", "--dt", str(FRAME_TIME), "--time", "00:01", "--frames", str(frames),
                                "--save-dir", folder, "--input", script],
                               stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True)
    rows = []
    samples = []
    opened = {"shop": 0, "inventory": 0}
    rains = 0
    for line in process.stdout:
        if "Weather: rain from now" in line:
            rains += 1
        elif "Escape closes IngameShopPanel" in line:
            opened["shop"] += 1
            samples.append(resident_mb(process.pid))
        elif "Inventory screen opened" in line:
            opened["inventory"] += 1
        elif "New day started: day " in line:
            day = len(rows) + 1
            samples.append(resident_mb(process.pid))
            median = statistics.median(samples)
            save = world_save_kb(folder)
            rows.append((day, median, save))
            note = ""
            if gcdump:
                dump = os.path.join(folder, f"day{day}.gcdump")
                tool = shutil.which("dotnet-gcdump") or os.path.expanduser("~/.dotnet/tools/dotnet-gcdump")
                subprocess.run([tool, "collect", "-p", str(process.pid), "-o", dump], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
                report = subprocess.run([tool, "report", dump], capture_output=True, text=True).stdout.split("\n")
                note = f"  managed heap {report[0].split()[0] if report and report[0].strip() else '?'} bytes, snapshot {dump}"
            print(f"game day {day}: resident median {median:.0f} MB, largest {max(samples):.0f} MB over {len(samples)} samples, "
                  f"world save {save:.0f} KB (rain {rains}x, shop opened {opened['shop']}x, inventory {opened['inventory']}x){note}", flush=True)
            samples = []
    process.wait()
    if not gcdump:
        shutil.rmtree(folder, ignore_errors=True)
    if len(rows) < 2:
        sys.exit(f"only {len(rows)} game day(s) passed; the soak needs at least two (exit code {process.returncode})")
    first_save = rows[0][2]
    later = [r[1] for r in rows[1:]]
    # Flat means no rise: memory that the collector gives back later is no fault.
    drift = max(later) / later[0] - 1.0
    growth = max(r[2] for r in rows) / first_save if first_save else 0.0
    print(f"resident memory, daily medians after day 1: {min(later):.0f}..{max(later):.0f} MB (day 1: {rows[0][1]:.0f} MB), "
          f"highest {drift * 100:.1f} % above day 2: {'flat' if drift <= FLAT else 'NOT flat'} (within {FLAT * 100:.0f} %)")
    print(f"world save: {first_save:.0f} KB on day 1, largest {max(r[2] for r in rows):.0f} KB, x{growth:.2f}: "
          f"{'bounded' if growth < SAVE_GROWTH else 'NOT bounded'} (under x{SAVE_GROWTH})")
    print(f"exit code {process.returncode}")


if __name__ == "__main__":
    main()
