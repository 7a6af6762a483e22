#!/usr/bin/env bash
# Runs every test: the headless tests of the solution, then the window smoke test on a virtual display.
set -euo pipefail
cd "$(dirname "$0")"

dotnet test PillarPark.slnx

smoke=(dotnet run --project tests/Smoke)
if command -v xvfb-run >/dev/null; then
  xvfb-run -a -s "-screen 0 1280x720x24" "${smoke[@]}"
elif [ -n "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]; then
  "${smoke[@]}"
else
  echo "smoke: skipped (install xvfb, or run on a desktop, to open the window)"
fi
