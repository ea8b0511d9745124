; Wine's powershell.exe does nothing at all. On the test machine this takes its place for the one command that the
; game's updater gives it: wait until the game's process has ended, then start the installer named by TOLVANE_INSTALLER
; with the listed switches. It notes what it was asked in gevraagd.txt beside itself.
;
; Built with -DELSEWHERE it is a program of the same name put beside the game, which must never be the one started:
; it only leaves C:\verkeerde-shell.txt behind.

Unicode true
Target amd64-unicode
SilentInstall silent
RequestExecutionLevel user
OutFile "${OUTFILE}"

!include LogicLib.nsh
!include WordFunc.nsh

Section
!ifdef ELSEWHERE
  FileOpen $0 "C:\verkeerde-shell.txt" w
  FileWrite $0 "$CMDLINE"
  FileClose $0
!else
  ClearErrors
  ${WordFind} "$CMDLINE" "-FilePath $$env:TOLVANE_INSTALLER " "E+1}" $9
  ${If} ${Errors}
    Abort
  ${EndIf}
  ${WordFind2X} "$CMDLINE" "Wait-Process -Id " " " "+1" $0
  ${WordFind} "$CMDLINE" "-ArgumentList " "+1}" $1
  StrCpy $2 $1 1 -1
  ${If} $2 == '"'
    StrCpy $1 $1 -1
  ${EndIf}
  ${WordReplace} "$1" "','" " " "+" $1
  ${WordReplace} "$1" "'" "" "+" $1
  ReadEnvStr $2 TOLVANE_INSTALLER

  FileOpen $3 "$EXEDIR\gevraagd.txt" a
  FileWrite $3 "$0|$2|$1$\r$\n"
  FileClose $3

  ; SYNCHRONIZE: enough to wait for it.
  System::Call 'kernel32::OpenProcess(i 0x00100000, i 0, i r0) p .r4'
  ${If} $4 P<> 0
    System::Call 'kernel32::WaitForSingleObject(p r4, i -1)'
    System::Call 'kernel32::CloseHandle(p r4)'
  ${EndIf}
  Exec '"$2" $1'
!endif
SectionEnd
