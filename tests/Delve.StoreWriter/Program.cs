// Child process for the preference store crash test: writes the store in a loop until killed.
return 0;
